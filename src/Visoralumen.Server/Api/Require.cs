using System.Text.RegularExpressions;

namespace Visoralumen.Server.Api;

/// <summary>Checks of request fields, each refusing with a Chinese text the app shows as a toast.</summary>
public static partial class Require
{
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 64;

    public static string Text(string? value, string field, int maxLength = 500)
    {
        if (string.IsNullOrWhiteSpace(value))
            throw new ApiRefusal(ApiCodes.BadRequest, $"请求格式错误：缺少参数 {field}");
        if (value.Length > maxLength)
            throw new ApiRefusal(ApiCodes.BadRequest, $"请求格式错误：参数 {field} 过长");
        return value.Trim();
    }

    public static string Phone(string? value)
    {
        var phone = Text(value, "phone", 32);
        if (!MainlandMobile().IsMatch(phone))
            throw new ApiRefusal(ApiCodes.BadRequest, "手机号格式不正确");
        return phone;
    }

    public static string SmsCode(string? value)
    {
        var code = Text(value, "code", 32);
        if (!SixDigits().IsMatch(code))
            throw new ApiRefusal(ApiCodes.BadRequest, "验证码格式不正确，应为6位数字");
        return code;
    }

    /// <summary>Passwords are taken exactly as typed: no trimming, so what was set is what logs in.</summary>
    public static string Password(string? value)
    {
        if (string.IsNullOrEmpty(value))
            throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：缺少参数 password");
        if (value.Length < MinPasswordLength || value.Length > MaxPasswordLength || string.IsNullOrWhiteSpace(value))
            throw new ApiRefusal(ApiCodes.BadRequest, $"密码长度应为{MinPasswordLength}到{MaxPasswordLength}位");
        return value;
    }

    /// <summary>"138****0000": enough to tell phones apart in the terminal.</summary>
    public static string Masked(string phone) => phone.Length == 11 ? phone[..3] + "****" + phone[7..] : "****";

    [GeneratedRegex("^1[3-9][0-9]{9}$")]
    private static partial Regex MainlandMobile();

    [GeneratedRegex("^[0-9]{6}$")]
    private static partial Regex SixDigits();
}
