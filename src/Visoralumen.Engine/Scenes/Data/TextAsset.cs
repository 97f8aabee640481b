namespace Visoralumen.Engine.Scenes.Data;

/// <summary>A text file shipped with a scene: a table, a list, a script of lines.</summary>
public sealed class TextAsset : IAsset
{
    public TextAsset(string text) => Text = text;

    public string Text { get; }

    public string? AssetKey { get; set; }

    public override string ToString() => $"TextAsset {AssetKey}";
}
