using Visoralumen.App.Scripts.Model.ConfigAsset;

namespace Visoralumen.App.Scripts.Config;

/// <summary>
/// The process-wide state every page shares: the login, the privacy consent, the play mode and the
/// user's current choices. Nothing here is stored by itself; the login manager and the pages persist
/// what must outlive the run. Main thread only.
/// </summary>
public static class GameStatic
{
    public static bool IsTrain;
    public static bool IsLogin;
    public static bool IsAdvertisement;
    public static bool IsMyUserStatement;
    public static bool IsLandscape;
    public static bool IsSetActiveRequest;
    public static int TrainGameType;
    public static string WebViewUrl = string.Empty;
    public static string MainPackageName = "HomePage";
    public static string User_token = string.Empty;
    public static string User_uid = string.Empty;
    public static string User_phone = string.Empty;
    public static UpdateMode UpdateMode = UpdateMode.OfflinePlayMode;
    public static GameTrainConfig.Config? GameSceneConfig;
    public static string RasterCNName = string.Empty;
    public static bool IsInitAd;

    // The engine's reset between tests and playthroughs also puts the app's state back.
    static GameStatic() => Engine.EngineHost.OnReset(Reset);

    /// <summary>Back to the values at process start; tests call it between runs.</summary>
    public static void Reset()
    {
        IsTrain = false;
        IsLogin = false;
        IsAdvertisement = false;
        IsMyUserStatement = false;
        IsLandscape = false;
        IsSetActiveRequest = false;
        TrainGameType = 0;
        WebViewUrl = string.Empty;
        MainPackageName = "HomePage";
        User_token = string.Empty;
        User_uid = string.Empty;
        User_phone = string.Empty;
        UpdateMode = UpdateMode.OfflinePlayMode;
        GameSceneConfig = null;
        RasterCNName = string.Empty;
        IsInitAd = false;
    }
}
