namespace Visoralumen.App.Scripts.Config;

/// <summary>
/// Base addresses of the backend and the content server, with the endpoint paths and content folders.
/// The bases are settings: <see cref="Settings.AppSettings.Apply"/> fills them at start from the
/// settings file and the environment, and every one of them is an HTTPS address.
/// </summary>
public static class HttpsConfig
{
    /// <summary>The API host's root followed by "/app"; every JSON post of the awaitable client.</summary>
    public static string FormalUrl { get; internal set; } = string.Empty;

    /// <summary>The API host's root; the streaming client appends <see cref="ClassicCase"/> and <see cref="GeneralClickLog"/>.</summary>
    public static string ComFormalUrl = string.Empty;

    /// <summary>The cloud log host's track address, ending in "APIVersion=0.6.0&amp;".</summary>
    public static string FormRuntimeLog { get; internal set; } = string.Empty;

    /// <summary>Main content root: the content host's root followed by "/Visoralumen/".</summary>
    public static string ResourceUrl { get; internal set; } = string.Empty;

    /// <summary>Fallback content root of the same layout.</summary>
    public static string FallbackUrl { get; internal set; } = string.Empty;

    /// <summary>The maker's web site root.</summary>
    public static string AuthorityUrl { get; internal set; } = string.Empty;

    /// <summary>The free-lesson page: the site root followed by "/free2".</summary>
    public static string PickUpUrl { get; internal set; } = string.Empty;

    /// <summary>The customer-service contact link; the home data may replace it.</summary>
    public static string WebGLWeChatUrl = string.Empty;

    public const string SendCode = "/send_code";

    /// <summary>Ends in one blank, as the backend has always received it.</summary>
    public const string ForGetPassword = "/forget_password ";

    public const string CodeRegistrLogin = "/code_register_login";
    public const string AccountPasswordLogin = "/login";
    public const string UserWriteOff = "/user_write_off";
    public const string AddLeaveWordInfo = "/add_leave_word_info";
    public const string UserVisionLabels = "/user_vision_labels";
    public const string UserHomePage = "/user_home_page";
    public const string ClickLog = "/clickLog";
    public const string ClassicCase = "/app/classicCaseList";
    public const string GeneralClickLog = "/app/generalClickLog";

    public const string Gif = "HotUpdateResources/Gif/";
    public const string Audio = "HotUpdateResources/Audio/";
    public const string TextAsset = "HotUpdateResources/TextAsset/";
    public const string BackgroundRaster = "HotUpdateResources/BackgroundRaster/";
    public const string PictureBook = "HotUpdateResources/PictureBook/";
    public const string Relaxation = "HotUpdateResources/Relaxation/";
    public const string VideoTutorial = "HotUpdateResources/VideoTutorial/";
    public const string ImageTutorial = "HotUpdateResources/ImageTutorial/";
    public const string ShortVideoCover = "HotUpdateResources/ShortVideo/Cover/";
    public const string ShortVideoFile = "HotUpdateResources/ShortVideo/Video/";

    internal static void Set(string apiRoot, string contentRoot, string fallbackContentRoot, string logRoot, string siteRoot)
    {
        FormalUrl = apiRoot + "/app";
        ComFormalUrl = apiRoot;
        FormRuntimeLog = logRoot + "/logstores/quelt/track?APIVersion=0.6.0&";
        ResourceUrl = contentRoot + "/" + GameConst.ProjectName + "/";
        FallbackUrl = fallbackContentRoot + "/" + GameConst.ProjectName + "/";
        AuthorityUrl = siteRoot;
        PickUpUrl = siteRoot + "/free2";
        WebGLWeChatUrl = siteRoot + "/customer_service/";
    }
}
