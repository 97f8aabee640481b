namespace Visoralumen.Server.Samples;

/// <summary>
/// The case library: 84 amblyopia and 24 strabismus cases, all invented and named as samples. More than 70
/// amblyopia cases, so the app's 70-card pages are exercised.
/// </summary>
public static class SampleCases
{
    private static readonly string[] Names =
        ["乐乐", "朵朵", "豆豆", "果果", "小宇", "安安", "糖糖", "天天", "米米", "可可", "阳阳", "悠悠", "小满", "团团"];

    public static readonly IReadOnlyList<CaseSample> All = [.. Make(CaseFilters.Amblyopia, 84), .. Make(CaseFilters.Strabismus, 24)];

    private static IEnumerable<CaseSample> Make(int type, int count)
    {
        var prefix = type == CaseFilters.Amblyopia ? "amblyopia" : "strabismus";
        // A seeded generator spreads the codes independently, so combined filters find cases too; the seeded
        // System.Random sequence is fixed, so the list is the same on every start.
        var random = new Random(20240600 + type);
        for (var i = 0; i < count; i++)
        {
            var age = 1 + i % 4;
            yield return new CaseSample(
                Type: type,
                Age: age,
                Kind: random.Next(1, CaseFilters.AmblyopiaKinds.Length),
                Eyes: random.Next(1, CaseFilters.Eyes.Length),
                TrainTime: random.Next(1, CaseFilters.TrainTimes.Length),
                Severity: random.Next(1, CaseFilters.Severities.Length),
                Progress: random.Next(1, CaseFilters.Progresses.Length),
                Name: $"{Names[i % Names.Length]}（示例）",
                Years: 3 * age + random.Next(0, 3),
                Picture: $"{prefix}_case_{i + 1:D3}.png");
        }
    }
}
