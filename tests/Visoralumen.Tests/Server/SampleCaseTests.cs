/*
 * Checks the sample cases directly, without a server: for both types every filter code must find
 * at least one case, and no two cases may share a picture.
 */
using Visoralumen.Server.Samples;

namespace Visoralumen.Tests.Server;

public sealed class SampleCaseTests
{
    [Fact]
    public void EveryFilterCodeFindsCasesOfBothKinds()
    {
        foreach (var type in (int[])[CaseFilters.Strabismus, CaseFilters.Amblyopia])
        {
            var cases = SampleCases.All.Where(c => c.Type == type).ToList();
            foreach (var (codes, value) in ((string[], Func<CaseSample, int>)[])[
                (CaseFilters.Ages, c => c.Age), (CaseFilters.AmblyopiaKinds, c => c.Kind), (CaseFilters.Eyes, c => c.Eyes),
                (CaseFilters.TrainTimes, c => c.TrainTime), (CaseFilters.Severities, c => c.Severity), (CaseFilters.Progresses, c => c.Progress)])
            {
                // Starts at 1 because 0 means no filter in a request. An array of five entries
                // thus gives the codes 1 to 4.
                for (var code = 1; code < codes.Length; code++)
                    Assert.Contains(cases, c => value(c) == code);
            }
        }
        Assert.Equal(SampleCases.All.Count, SampleCases.All.Select(c => c.Picture).Distinct().Count());
    }
}
