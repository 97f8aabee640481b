using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Model.Common;

/// <summary>Fetches a remote text through the text cache. Life cycle: nothing until <see cref="TxtLoading"/>.</summary>
public sealed class LoadTxtUrl : Component
{
    public string Text { get; private set; } = string.Empty;

    public string LastName { get; private set; } = string.Empty;

    public string LastUrl { get; private set; } = string.Empty;

    /// <summary>The text from the cache file or the address; the previous text when the download fails, null for an empty address.</summary>
    public async Task<string?> TxtLoading(string name, string url)
    {
        LastName = name;
        LastUrl = url;
        if (string.IsNullOrEmpty(url))
        {
            OtherTool.WarningTip("文本检测\n" + name + "下载地址为空！");
            return null;
        }

        if (OtherTool.IsFileExists(url, DownloadFileType.TEXTFILE, out var path))
        {
            Text = await File.ReadAllTextAsync(path).ConfigureAwait(false);
            await ToMainThread.Switch();
            return Text;
        }

        await HttpClientWeb.GetTxtDate(new HttpFromConfig(name, url, path, r => Text = r.TextContent));
        await ToMainThread.Switch();
        return Text;
    }
}
