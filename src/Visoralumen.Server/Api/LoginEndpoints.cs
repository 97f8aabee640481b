/*
 * Handles the requests that work without a login and lead to one. SendCode issues a code for a
 * phone and purpose; CodeLogin and ForgetPassword later spend it through SpendCode, while
 * PasswordLogin checks the stored hash instead. Both logins end in LoggedIn, which issues the
 * token that later requests carry; ForgetPassword issues none, so the app still has to log in
 * afterwards.
 */
using Visoralumen.Server.Api.Records;
using Visoralumen.Server.Hosting;
using Visoralumen.Server.Security;
using Visoralumen.Server.Storage;

namespace Visoralumen.Server.Api;

/// <summary>SMS codes, registration and login by code, login by password, and setting a password.</summary>
public sealed class LoginEndpoints(ServerContext server)
{
    /// <summary>
    /// A code is issued and spent under one of these purposes, so SendCode and the spending handler
    /// have to pass the same one.
    /// </summary>
    private const string LoginPurpose = "login";
    private const string PasswordPurpose = "password";

    public IEnumerable<ApiRoute> Routes =>
    [
        new("/app/send_code", false, SendCode),
        new("/app/code_register_login", false, CodeLogin),
        new("/app/login", false, PasswordLogin),
        // The app's stored path ends in a blank; the dispatcher trims it, so "%20" and no blank both land here.
        new("/app/forget_password", false, ForgetPassword),
    ];

    private Envelope SendCode(ApiCall call)
    {
        var request = call.Read<SendCodeRequest>();
        var phone = Require.Phone(request.Phone);
        var purpose = Require.Text(request.Type, "type", 8) switch
        {
            "1" => LoginPurpose,
            "2" => PasswordPurpose,
            _ => throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：type 应为 1 或 2"),
        };
        // Null from Issue means no code was given out; throwing here keeps Deliver from running.
        var code = server.Codes.Issue(phone, purpose)
            ?? throw new ApiRefusal(ApiCodes.TooOften, "验证码发送过于频繁，请稍后再试");
        server.Terminal.Deliver(phone, code);
        return Envelope.Ok(text: "验证码已发送");
    }

    private Envelope CodeLogin(ApiCall call)
    {
        var request = call.Read<CodeLoginRequest>();
        var phone = Require.Phone(request.Phone);
        var code = Require.SmsCode(request.Code);
        // Optional: missing or empty gives null, but a value of blanks alone is refused by
        // Require.Text.
        var device = request.DeviceType is { Length: > 0 } text ? Require.Text(text, "deviceType", 8192) : null;
        // Comes after the field checks, so a malformed request doesn't use up a try, and before
        // GetOrCreate, so a refused code creates no account.
        SpendCode(phone, LoginPurpose, code);
        var account = server.Accounts.GetOrCreate(phone, device);
        return LoggedIn(account, "登录成功");
    }

    private Envelope PasswordLogin(ApiCall call)
    {
        var request = call.Read<PasswordLoginRequest>();
        var phone = Require.Phone(request.Phone);
        // Only emptiness is checked; the length rules of Require.Password apply when a password is
        // set.
        if (string.IsNullOrEmpty(request.Password))
            throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：缺少参数 password");
        // May be null. Verify runs before the null test below, so an unknown phone goes through it
        // too, with a null hash.
        var account = server.Accounts.FindByPhone(phone);
        // One answer for an unknown phone, an account without a password and a wrong password.
        if (!PasswordHash.Verify(request.Password, account?.PasswordHash) || account is null)
            throw new ApiRefusal(ApiCodes.PasswordRefused, "手机号或密码错误");
        return LoggedIn(account, "登录成功");
    }

    private Envelope ForgetPassword(ApiCall call)
    {
        var request = call.Read<ForgetPasswordRequest>();
        var phone = Require.Phone(request.Phone);
        // Checked before the code is spent: a password of five characters is refused and the code
        // isn't presented at all.
        var password = Require.Password(request.Password);
        var code = Require.SmsCode(request.Code);
        SpendCode(phone, PasswordPurpose, code);
        server.Accounts.SetPassword(phone, PasswordHash.Hash(password));
        return Envelope.Ok(text: "密码设置成功");
    }

    private void SpendCode(string phone, string purpose, string code)
    {
        // The tries left matter only for a wrong code. Results not named below fall to the last
        // arm, so a new CodeCheck value is refused until it gets an arm.
        var (result, triesLeft) = server.Codes.Use(phone, purpose, code);
        var refusal = result switch
        {
            CodeCheck.Accepted => null,
            CodeCheck.Wrong => $"验证码错误，还可尝试{triesLeft}次",
            CodeCheck.Exhausted => "验证码错误次数过多，请重新获取",
            CodeCheck.Expired => "验证码已过期，请重新获取",
            _ => "验证码无效，请先获取验证码",
        };
        if (refusal is not null)
            throw new ApiRefusal(ApiCodes.CodeRefused, refusal);
    }

    private Envelope LoggedIn(Account account, string text)
    {
        // The four empty strings are name, gender, age and head picture; the masked phone serves
        // as nickname.
        var token = server.Accounts.IssueToken(account);
        return Envelope.Ok(new LoginData(token, account.Uid, account.Phone, "", "", "", "", Require.Masked(account.Phone)), text);
    }
}
