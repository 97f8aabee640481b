namespace Visoralumen.Server.Api.Records;

/// <summary>One picture of the Home tab's carousel and the page it opens.</summary>
public sealed record HomeBanner(string Title, string Img, string Url);
