using SkiaSharp;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Text;

namespace Visoralumen.Content.Pictures.Shell;

/// <summary>
/// The pictures the server hands out for the home shell, drawn here and written into the content folder
/// under "Visoralumen/HotUpdateResources/": a picture for every sample case, the Home tab's banners and the
/// promotional popup. Files whose bytes did not change are left alone.
/// </summary>
public static class ShellPictures
{
    /// <summary>The sample library's size: more amblyopia cases than one 70-card page holds.</summary>
    public const int AmblyopiaCases = 84;
    public const int StrabismusCases = 24;

    public const string CaseFolder = "ClassicCase";
    public const string BannerFolder = "Banner";
    public const string PopupFolder = "Popup";

    public static readonly (string File, string Title, string Line, SKColor Back)[] Banners =
    [
        ("home_banner_01.png", "条纹小勇士", "每天十分钟，玩着练眼睛", new SKColor(255, 194, 51)),
        ("home_banner_02.png", "新游戏上线", "切水果、搭桥开车都能玩", new SKColor(102, 187, 106)),
        ("home_banner_03.png", "家长课堂", "认识弱视，陪孩子一起练", new SKColor(79, 156, 230)),
    ];

    public static string CasePicture(int type, int index) =>
        $"{(type == 2 ? "amblyopia" : "strabismus")}_case_{index:D3}.png";

    /// <summary>Writes every picture; returns how many files changed.</summary>
    public static int WriteTo(string contentFolder)
    {
        var media = Path.Combine(contentFolder, GameConst.ProjectName, "HotUpdateResources");
        var changed = 0;
        using var typeface = SKTypeface.FromFile(FontLibrary.Locate().Bold);
        for (var i = 1; i <= AmblyopiaCases; i++)
            changed += Write(Path.Combine(media, CaseFolder, CasePicture(2, i)), CasePictures.Draw(2, i, typeface));
        for (var i = 1; i <= StrabismusCases; i++)
            changed += Write(Path.Combine(media, CaseFolder, CasePicture(1, i)), CasePictures.Draw(1, i, typeface));
        foreach (var b in Banners)
            changed += Write(Path.Combine(media, BannerFolder, b.File), BannerPictures.Banner(b.Title, b.Line, b.Back, typeface));
        changed += Write(Path.Combine(media, PopupFolder, "home_popup_01.png"), BannerPictures.Popup(typeface));
        return changed;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static int Write(string path, byte[] data)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
            return 0;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path + ".part", data);
        File.Move(path + ".part", path, overwrite: true);
        return 1;
    }
}
