using System.Collections;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;

namespace Visoralumen.App.Scripts.Control;

/// <summary>
/// The bootstrap of the first scene. Life cycle: when created it sets the remote-host play mode; at start
/// it reads the privacy consent, waits 4.1 s while the power-on animation plays, restores the stored login,
/// creates the cache folders and asks the scene launcher for "HomePage" (with a stored login) or
/// "LoginRegister". Without a launcher the app stays on the first scene.
/// </summary>
public sealed class InitScene : Component
{
    public const float WaitSeconds = 4.1f;

    protected override void OnCreate() => GameStatic.UpdateMode = UpdateMode.HostPlayMode;

    protected override void OnStart() => StartRoutine(Begin());

    private static IEnumerator Begin()
    {
        GameStatic.IsMyUserStatement = Preferences.GetInt(GameConst.MyUserStatement, 0) == 1;
        yield return Wait.Seconds(WaitSeconds);
        LoginDataManager.GetInstance();
        GameStatic.MainPackageName = GameStatic.IsLogin ? "HomePage" : "LoginRegister";
        foreach (var folder in new[]
        {
            PathStatic.PersistentDataPath.VIDEOFILE, PathStatic.PersistentDataPath.ASSETBUNDLE,
            PathStatic.PersistentDataPath.TEXTUREFILE, PathStatic.PersistentDataPath.AUDIOFILE,
            PathStatic.PersistentDataPath.TEXTFILE, PathStatic.PersistentDataPath.OTHERFILE,
            PathStatic.PersistentDataPath.DATAPACKET,
        })
        {
            Directory.CreateDirectory(folder);
        }

        if (AssetPackageRequest.Instance is { } launcher && launcher.Alive())
            launcher.UpdatePackage(GameStatic.MainPackageName, null);
    }
}
