namespace Visoralumen.App.Scripts.Config;

/// <summary>The kind of a cached remote file; it chooses the cache folder. Other values go to "otherfile".</summary>
public enum DownloadFileType
{
    TEXTUREFILE = 0,
    AUDIOFILE = 1,
    VIDEOFILE = 2,
    TEXTFILE = 3,
    ASSETBUNDLE = 4,
}
