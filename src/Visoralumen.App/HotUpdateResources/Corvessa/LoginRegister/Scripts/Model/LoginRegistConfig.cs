namespace Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;

/// <summary>The login pages' request and reply records, and the stored login record.</summary>
public static class LoginRegistConfig
{
    /// <summary>The stored login: user id, token and phone number.</summary>
    public sealed class MyUserInfoGameStatic
    {
        public string Uid = string.Empty;
        public string Token = string.Empty;
        public string Phone = string.Empty;
    }

    /// <summary>Body of "/send_code"; <c>type</c> "1" from the login page.</summary>
    public sealed class SendCodePlugin
    {
        public string phone = string.Empty;
        public string type = "1";
    }

    /// <summary>Body of "/code_register_login"; <c>deviceType</c> is the device record as JSON text.</summary>
    public sealed class RegistrLoginPlugin
    {
        public string phone = string.Empty;
        public string code = string.Empty;
        public string userType = Visoralumen.App.Scripts.Config.GameConst.UserType;
        public string deviceType = string.Empty;
    }

    /// <summary>Body of "/login".</summary>
    public sealed class AccountPasswordPlugin
    {
        public string phone = string.Empty;
        public string password = string.Empty;
        public string userType = Visoralumen.App.Scripts.Config.GameConst.UserType;
    }

    /// <summary>Twin of the home shell's password record.</summary>
    public sealed class ForGetPasswordPlugin
    {
        public string code = string.Empty;
        public string phone = string.Empty;
        public string password = string.Empty;
        public string userType = Visoralumen.App.Scripts.Config.GameConst.UserType;
    }

    /// <summary>Reply of "/code_register_login" and "/login".</summary>
    public sealed class Response
    {
        public int code;
        public Data? data;
        public string? msg;
    }

    /// <summary>The login payload; only <c>token</c>, <c>uid</c> and <c>phone</c> are read.</summary>
    public sealed class Data
    {
        public string? token;
        public string? uid;
        public string? phone;
        public string? name;
        public string? gender;
        public string? age;
        public string? headImg;
        public string? nickName;
    }
}
