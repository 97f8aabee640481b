namespace Visoralumen.Server.Samples;

/// <summary>A made-up case with the filter codes it matches (see <see cref="CaseFilters"/>).</summary>
public sealed record CaseSample(
    int Type, int Age, int Kind, int Eyes, int TrainTime, int Severity, int Progress,
    string Name, int Years, string Picture);
