namespace Visoralumen.Server.Samples;

/// <summary>
/// The case library: 84 amblyopia and 24 strabismus cases, all invented and named as samples. More than 70
/// amblyopia cases, so the app's 70-card pages are exercised; the codes are spread so every filter value has cases.
/// </summary>
public static class SampleCases
{
    private static readonly string[] Names =
        ["乐乐", "朵朵", "豆豆", "果果", "小宇", "安安", "糖糖", "天天", "米米", "可可", "阳阳", "悠悠", "小满", "团团"];

    public static readonly IReadOnlyList<CaseSample> All = [.. Make(CaseFilters.Amblyopia, 84), .. Make(CaseFilters.Strabismus, 24)];

    private static IEnumerable<CaseSample> Make(int type, int count)
    {
        var prefix = type == CaseFilters.Amblyopia ? "amblyopia" : "strabismus";
        for (var i = 0; i < count; i++)
        {
            var age = 1 + i % 4;
            // Coprime strides keep the codes from moving in step, so filter combinations vary.
            yield return new CaseSample(
                Type: type,
                Age: age,
                Kind: 1 + i * 3 % 4,
                Eyes: 1 + i / 2 % 2,
                TrainTime: 1 + i * 5 / 3 % 4,
                Severity: 1 + i % 3,
                Progress: 1 + (i + i / 3) % 3,
                Name: $"{Names[i % Names.Length]}（示例）",
                Years: 3 * age + i % 3,
                Picture: $"{prefix}_case_{i + 1:D3}.png");
        }
    }
}
