namespace Visoralumen.Server.Api.Records;

/// <summary>"/app/classicCaseList" (`ClassicCasePlugin`); every filter 0 means any.</summary>
public sealed record CaseListRequest(
    int? Type, int Age, int TypesOfAmblyopia, int SingleDoubleEyes, int TrainTime, int Severity, int Progress, string? Sign);
