namespace Visoralumen.Server.Api.Records;

/// <summary>A promotional popup; `type` is its show schedule (`HomeAdvertiType.AdvertiType`, 0 to 4).</summary>
public sealed record HomePopup(string Name, int Type, string Title, string Img, string Url);
