namespace Visoralumen.Server.Samples;

/// <summary>
/// Where the addresses this server hands out point inside the content folder. The app's `ResourceUrl` is the
/// content root followed by "/Visoralumen/", so media sit under "Visoralumen/HotUpdateResources/".
/// </summary>
public static class ContentLayout
{
    public const string Media = "/Visoralumen/HotUpdateResources/";
    public const string CaseFolder = Media + "ClassicCase/";
    public const string BannerFolder = Media + "Banner/";
    public const string PopupFolder = Media + "Popup/";
    public const string CustomerServicePicture = Media + "CustomerService/customer_service_qr.png";

    /// <summary>Web pages live in the content folder's "site" folder; a folder address serves its index.html.</summary>
    public const string Site = "/site/";
    public const string CustomerServicePage = Site + "customer_service/";
    public const string FreeLessonPage = Site + "free2/";
}
