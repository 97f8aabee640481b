using System.Text.Json;
using System.Text.Json.Serialization;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;

namespace Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;

/// <summary>
/// Keeps the login across runs. Made on first use, it restores a stored login into
/// <see cref="GameStatic"/>; <see cref="Init"/> stores a successful login and opens the home page;
/// <see cref="DeleteMyUserInfoGameStatic"/> logs out. The record lives in the protected store; one
/// found under the old preference key is moved there.
/// </summary>
public sealed class LoginDataManager : Singleton<LoginDataManager>
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public LoginDataManager() => Restore();

    public bool IsMyUserInfoGameStatic => GameStatic.IsLogin;

    /// <summary>Stores a successful login reply; a reply without a token raises, so the request fails.</summary>
    public void Init(string reply)
    {
        var response = JsonSerializer.Deserialize<LoginRegistConfig.Response>(reply, Json);
        var data = response?.data;
        if (data is null || string.IsNullOrEmpty(data.token))
            throw new InvalidDataException("登录回复缺少令牌");
        GameStatic.User_uid = data.uid ?? string.Empty;
        GameStatic.User_token = data.token;
        GameStatic.User_phone = data.phone ?? string.Empty;
        GameStatic.IsLogin = true;
        GameStatic.IsMyUserStatement = true;
        Preferences.SetInt(GameConst.MyUserStatement, 1);
        Store(new LoginRegistConfig.MyUserInfoGameStatic { Uid = GameStatic.User_uid, Token = GameStatic.User_token, Phone = GameStatic.User_phone });
        StartupGuard.SwitchScene("HomePage");
    }

    /// <summary>Logs out: every preference and the stored login are deleted, then the login scene opens.</summary>
    public void DeleteMyUserInfoGameStatic()
    {
        GameStatic.IsLogin = false;
        Preferences.DeleteAll();
        ProtectedPreferences.Delete(GameConst.MyUserInfoGameStatic);
        Preferences.Save();
        StartupGuard.SwitchScene("LoginRegister");
    }

    private static void Restore()
    {
        LoginRegistConfig.MyUserInfoGameStatic? record;
        if (ProtectedPreferences.Has(GameConst.MyUserInfoGameStatic))
        {
            record = Parse(ProtectedPreferences.GetString(GameConst.MyUserInfoGameStatic));
            // The clear copy of an older version is stale once the protected one exists.
            if (Preferences.Has(GameConst.MyUserInfoGameStatic))
                Preferences.Delete(GameConst.MyUserInfoGameStatic);
        }
        else if (Preferences.Has(GameConst.MyUserInfoGameStatic))
        {
            record = Parse(Preferences.GetString(GameConst.MyUserInfoGameStatic));
            if (record is not null)
            {
                Store(record);
                Preferences.Delete(GameConst.MyUserInfoGameStatic);
            }
        }
        else
        {
            return;
        }

        if (record is null)
        {
            Log.Warning("登录记录无法读取，按未登录处理");
            return;
        }

        GameStatic.User_uid = record.Uid ?? string.Empty;
        GameStatic.User_token = record.Token ?? string.Empty;
        GameStatic.User_phone = record.Phone ?? string.Empty;
        GameStatic.IsLogin = true;
    }

    private static LoginRegistConfig.MyUserInfoGameStatic? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<LoginRegistConfig.MyUserInfoGameStatic>(text, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Store(LoginRegistConfig.MyUserInfoGameStatic record)
    {
        ProtectedPreferences.SetString(GameConst.MyUserInfoGameStatic, JsonSerializer.Serialize(record, Json));
        Preferences.Save();
    }
}
