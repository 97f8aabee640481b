namespace Visoralumen.Engine.Video;

/// <summary>
/// What a decoder may open: one local file or one HTTPS address. Any other kind of address is
/// refused here, before a decoder program is started.
/// </summary>
public sealed class VideoSource
{
    private VideoSource(string address, bool isRemote)
    {
        Address = address;
        IsRemote = isRemote;
    }

    /// <summary>The full file path, or the HTTPS address.</summary>
    public string Address { get; }

    public bool IsRemote { get; }

    /// <summary>A plain file path (not a "file:" address).</summary>
    public static VideoSource FromFile(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new VideoException("视频文件路径为空");
        return new VideoSource(Path.GetFullPath(path), false);
    }

    /// <summary>An absolute https address; "file:", "http:" and every other scheme are refused.</summary>
    public static VideoSource FromUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
            throw new VideoException("视频地址为空");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
            throw new VideoException($"只能播放 https 地址的视频：{Shorten(url)}");
        return new VideoSource(uri.AbsoluteUri, true);
    }

    public override string ToString() => Address;

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
