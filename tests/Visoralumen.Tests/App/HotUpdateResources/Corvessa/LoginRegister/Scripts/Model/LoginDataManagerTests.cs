/*
 * Checks that a login is taken from the server's reply, kept in the protected store and brought
 * back by a new LoginDataManager. Two tests send requests through WebRequestTask, one to the
 * fixture's server and one to a small HTTPS server with a fixed reply. The others write a record
 * by hand and then call GetInstance, which loads it into GameStatic. To imitate a new run,
 * EngineHost and GameStatic are both reset before GetInstance is called again.
 */
using System.Text.Json;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tests.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;

public sealed class LoginDataManagerTests(AppServerFixture fixture) : AppNetTest(fixture), IClassFixture<AppServerFixture>
{
    [Fact]
    public void Sms_login_end_to_end_is_restored_by_a_fresh_manager_and_no_token_is_logged()
    {
        const string phone = "13900000021";
        var sent = Post(HttpsConfig.SendCode, new LoginRegistConfig.SendCodePlugin { phone = phone });
        Assert.NotNull(sent);
        // The code is taken from the test server, where a user would read it in the message.
        var code = Server.LastCodeFor(phone);

        // This reply carries the token, so it is marked secret, and init hands it to the manager
        // while the request completes.
        var reply = Post(HttpsConfig.CodeRegistrLogin, new LoginRegistConfig.RegistrLoginPlugin
        {
            phone = phone,
            code = code,
            deviceType = VersionOSManager.GetInstance().GetVersionOSInfo(),
        }, secret: true, init: true);
        Assert.NotNull(reply);
        var token = GameStatic.User_token;
        Assert.True(GameStatic.IsLogin);
        Assert.Equal(phone, GameStatic.User_phone);
        Assert.False(string.IsNullOrEmpty(token));
        Assert.Equal(1, Preferences.GetInt(GameConst.MyUserStatement));
        // The record may be in the protected store only; nothing may stand under the same key in
        // the plain preferences.
        Assert.False(Preferences.Has(GameConst.MyUserInfoGameStatic));

        // The token works: a logged-in request succeeds, and the click-log batch goes out after ten clicks.
        Assert.NotNull(Post(HttpsConfig.UserHomePage, new { }));
        var clicks = OnClickLogManager.GetInstance();
        for (var i = 0; i < 10; i++)
            clicks.AddLogData(OnClickLogManager.ClickLog.Now("按钮", "Button" + i));
        Settle(300);
        // The tenth entry only fills the list. It is the eleventh that sends the batch, and the
        // list is empty once that has gone through.
        Assert.Equal(10, clicks.logDataList.Count);
        clicks.AddLogData(OnClickLogManager.ClickLog.Now("按钮", "Button10"));
        Pump(() => clicks.logDataList.Count == 0);

        // A new run: statics back to their start values, the store read again from disk.
        Preferences.Save();
        // The save above has to come first, since the restored login is read back from disk.
        EngineHost.Reset();
        GameStatic.Reset();
        Assert.False(GameStatic.IsLogin);
        // Getting the instance is enough to restore the login; no other call is made before the
        // checks.
        var restored = LoginDataManager.GetInstance();
        Assert.True(restored.IsMyUserInfoGameStatic);
        Assert.Equal(token, GameStatic.User_token);
        Assert.Equal(phone, GameStatic.User_phone);

        // Locked because log lines can be added from other threads while the list is searched.
        lock (Lines)
            Assert.DoesNotContain(Lines, l => l.Contains(token, StringComparison.Ordinal));
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(DataFolder, "preferences.db")), StringComparison.Ordinal);

        restored.DeleteMyUserInfoGameStatic();
        Assert.False(GameStatic.IsLogin);
        Assert.False(ProtectedPreferences.Has(GameConst.MyUserInfoGameStatic));
        Assert.False(Preferences.Has(GameConst.MyUserStatement));
    }

    [Fact]
    public void A_login_reply_without_a_token_fails()
    {
        using var tiny = new TinyHttpsServer(_ => TinyHttpsServer.Reply(200, """{"code":200,"msg":"ok","data":{"uid":"7","phone":"139"}}"""));
        // The server's own certificate is trusted, so the request gets through and the failure can
        // only come from the content of the reply.
        HttpTrust.SetTrustedRoots(tiny.PemPath);
        var events = new List<string>();
        var record = new HttpFromConfig
        {
            Name = "登录",
            Url = tiny.Root + "/app/login",
            ToJson = "{}",
            IsSecretReply = true,
            Success = r => LoginDataManager.GetInstance().Init(r.TextContent),
            Fail = _ => events.Add("fail"),
        };
        Pump(WebRequestTask.PostJson(record));
        // Fail runs although the status and the code are both 200: the reply is turned down by
        // Init, inside the Success handler, and that counts as a failed request.
        Assert.Equal(["fail"], events);
        Assert.False(GameStatic.IsLogin);
        Assert.False(ProtectedPreferences.Has(GameConst.MyUserInfoGameStatic));
        Assert.Contains(Panels.Toasts, t => t.StartsWith("Code:200,Info:登录", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("cipher")]
    [InlineData("json")]
    [InlineData("null")]
    public void An_unreadable_record_counts_as_logged_out(string damage)
    {
        // Each case breaks a different stage of reading. The first bypasses encryption, so the
        // text cannot be decrypted; the second decrypts to JSON that is cut off; the third is
        // valid JSON that yields no object.
        switch (damage)
        {
            case "cipher":
                Preferences.Store.SetProtected(GameConst.MyUserInfoGameStatic, "not a cipher");
                break;
            case "json":
                ProtectedPreferences.SetString(GameConst.MyUserInfoGameStatic, "{\"Uid\":");
                break;
            default:
                ProtectedPreferences.SetString(GameConst.MyUserInfoGameStatic, "null");
                break;
        }

        // Must neither throw nor log in, whichever stage failed.
        LoginDataManager.GetInstance();
        Assert.False(GameStatic.IsLogin);
    }

    [Fact]
    public void A_record_under_the_old_preference_key_moves_to_the_protected_store()
    {
        var old = JsonSerializer.Serialize(new { Uid = "5", Token = "old-token", Phone = "13900000022" });
        Preferences.SetString(GameConst.MyUserInfoGameStatic, old);
        LoginDataManager.GetInstance();
        Assert.True(GameStatic.IsLogin);
        Assert.Equal("old-token", GameStatic.User_token);
        Assert.False(Preferences.Has(GameConst.MyUserInfoGameStatic));
        // The move keeps the content and changes only the place: the token is now readable through
        // the protected store and gone from the plain one.
        Assert.Contains("old-token", ProtectedPreferences.GetString(GameConst.MyUserInfoGameStatic), StringComparison.Ordinal);

        // Both present: the protected one wins and the clear copy goes.
        Preferences.SetString(GameConst.MyUserInfoGameStatic, JsonSerializer.Serialize(new { Uid = "6", Token = "stale", Phone = "1" }));
        // Without the reset, GetInstance would hand back the manager that has already loaded, and
        // the two records would not be compared.
        EngineHost.Reset();
        GameStatic.Reset();
        LoginDataManager.GetInstance();
        Assert.Equal("old-token", GameStatic.User_token);
        Assert.False(Preferences.Has(GameConst.MyUserInfoGameStatic));
    }

    /// <summary>
    /// Sends the body and pumps until the request has ended, so callers can use the result straight
    /// away. It fails the test if the request fails, with the record's log in the message. With
    /// init set, the reply also goes to the login manager.
    /// </summary>
    private string? Post(string path, object body, bool secret = false, bool init = false)
    {
        string? text = null;
        var failed = false;
        // IncludeFields is needed for bodies that keep their values in public fields, which the
        // serializer leaves out by default.
        var record = new HttpFromConfig
        {
            Name = path,
            Url = HttpsConfig.FormalUrl + path,
            ToJson = JsonSerializer.Serialize(body, body.GetType(), new JsonSerializerOptions { IncludeFields = true }),
            IsSecretReply = secret,
            Success = r =>
            {
                text = r.TextContent;
                if (init)
                    LoginDataManager.GetInstance().Init(r.TextContent);
            },
            Fail = _ => failed = true,
        };
        Pump(WebRequestTask.PostJson(record));
        Assert.False(failed, path + " failed: " + record.Log);
        return text;
    }
}
