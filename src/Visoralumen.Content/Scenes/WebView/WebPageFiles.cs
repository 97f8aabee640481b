using SkiaSharp;
using Visoralumen.Content.Pictures;

namespace Visoralumen.Content.Scenes.WebView;

/// <summary>
/// The web pages on the content host: the data dashboard, the brand page and the assistant page
/// that the Home tab opens inside the app, the free-lesson and customer-service pages opened
/// outside it, and the customer-service picture. Each page shown inside the app has buttons that
/// send the page-to-app messages (home, quit, customer service, log out). Figures shown are
/// samples and say so.
/// </summary>
public static class WebPageFiles
{
    /// <summary>The site folder under the content folder; a folder address serves its index.html.</summary>
    public const string Site = "site";

    public const string Dashboard = "dashboard/";
    public const string Brand = "brand/";
    public const string Assistant = "assistant/";
    public const string FreeLesson = "free2/";
    public const string CustomerService = "customer_service/";

    /// <summary>Where the customer-service picture lies under the content folder.</summary>
    public const string CustomerServicePicture = "Visoralumen/HotUpdateResources/CustomerService/customer_service_qr.png";

    public static IReadOnlyDictionary<string, string> Pages { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["site.css"] = WebPageTexts.Css,
        ["app.js"] = WebPageTexts.Script,
        [Dashboard + "index.html"] = WebPageTexts.DashboardPage,
        [Brand + "index.html"] = WebPageTexts.BrandPage,
        [Assistant + "index.html"] = WebPageTexts.AssistantPage,
        [FreeLesson + "index.html"] = WebPageTexts.FreeLessonPage,
        [CustomerService + "index.html"] = WebPageTexts.CustomerServicePage,
    };

    /// <summary>Writes the pages and the picture under <paramref name="contentFolder"/>; unchanged files are left alone.</summary>
    public static void WriteTo(string contentFolder)
    {
        foreach (var (name, text) in Pages)
            Write(Path.Combine(contentFolder, Site, name), System.Text.Encoding.UTF8.GetBytes(text));
        Write(Path.Combine(contentFolder, CustomerServicePicture), CustomerServicePng());

        // The browser may have no Chinese font of its own, so the pages bring the app's.
        var (regular, bold) = Engine.Text.FontLibrary.Locate();
        Write(Path.Combine(contentFolder, Site, "fonts", "regular.ttf"), File.ReadAllBytes(regular));
        Write(Path.Combine(contentFolder, Site, "fonts", "bold.ttf"), File.ReadAllBytes(bold));
    }

    /// <summary>A card with the helper's picture and how to reach the customer service.</summary>
    public static byte[] CustomerServicePng()
    {
        using var bitmap = PictureDrawing.Bitmap(480, 560, canvas =>
        {
            canvas.Clear(new SKColor(0xFF, 0xF7, 0xE8));
            using var card = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(24, 24, 456, 536), 36), card);
            canvas.Save();
            canvas.Translate(140, 60);
            IconSet.Draw(canvas, IconSet.Has("woman-technologist") ? "woman-technologist" : "telephone-receiver", 200);
            canvas.Restore();
            using var typeface = SKTypeface.FromFile(Engine.Text.FontLibrary.Locate().Bold);
            using var font = new SKFont(typeface, 40);
            using var ink = new SKPaint { Color = new SKColor(0x3A, 0x2E, 0x5C), IsAntialias = true };
            canvas.DrawText("客服老师", 240, 330, SKTextAlign.Center, font, ink);
            using var small = new SKFont(typeface, 32);
            using var soft = new SKPaint { Color = new SKColor(0x6B, 0x60, 0x85), IsAntialias = true };
            canvas.DrawText("截图保存这张图片", 240, 400, SKTextAlign.Center, small, soft);
            canvas.DrawText("在“我的”页面联系客服", 240, 444, SKTextAlign.Center, small, soft);
            canvas.DrawText("（示例图片）", 240, 500, SKTextAlign.Center, small, soft);
        });
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Write(string path, byte[] data)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".part";
        File.WriteAllBytes(temp, data);
        File.Move(temp, path, overwrite: true);
    }
}
