namespace Visoralumen.Server.Api.Records;

/// <summary>One case card (`ClassicCaseConfig.ClassicCase`): picture address, age text, name.</summary>
public sealed record ClassicCase(string Img, string Age, string Name);
