namespace Visoralumen.Server.Api.Records;

/// <summary>The login payload (`LoginRegistConfig.Data`); the app reads `token`, `uid` and `phone`.</summary>
public sealed record LoginData(
    string Token, string Uid, string Phone, string Name, string Gender, string Age, string HeadImg, string NickName);
