namespace Visoralumen.App.Plugins.GifPlayer;

/// <summary>An animation made at run time from a GIF file: its frames in display order, named after the file.</summary>
public sealed class Gif
{
    public Gif(string name) => Name = name;

    public string Name { get; }

    public List<GifFrame> Frames { get; } = [];
}
