namespace Visoralumen.Server.Api;

/// <summary>Envelope codes. The app treats 0 and 200 as success and 401 (and -1) as an expired login, so -1 is never sent.</summary>
public static class ApiCodes
{
    public const int Success = 200;
    public const int BadRequest = 400;
    public const int LoginExpired = 401;
    public const int BadSign = 403;
    public const int NotFound = 404;
    public const int WrongMethod = 405;
    public const int TooLarge = 413;
    public const int TooOften = 429;
    public const int ServerError = 500;
    public const int CodeRefused = 1001;
    public const int PasswordRefused = 1002;
}
