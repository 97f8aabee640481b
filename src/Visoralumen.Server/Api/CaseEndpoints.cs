/*
 * Serves the sample cases that match the request's filters. The one route checks the sign first,
 * then the type, and only then filters SampleCases and builds absolute picture addresses from the
 * address the caller connected to.
 */
using System.Security.Cryptography;
using System.Text;
using Visoralumen.Server.Api.Records;
using Visoralumen.Server.Hosting;
using Visoralumen.Server.Samples;

namespace Visoralumen.Server.Api;

/// <summary>The classic-case list, filtered by the six codes; it needs the app's `sign`, not a login.</summary>
public sealed class CaseEndpoints(ServerContext server)
{
    public IEnumerable<ApiRoute> Routes => [new("/app/classicCaseList", false, CaseList)];

    private Envelope CaseList(ApiCall call)
    {
        var request = call.Read<CaseListRequest>();
        // FixedTimeEquals takes time that doesn't depend on where the bytes differ, and returns
        // false for unequal lengths. A missing sign is caught first, as GetBytes throws on null.
        if (request.Sign is null || !CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(request.Sign), Encoding.UTF8.GetBytes(server.CaseSign)))
            throw new ApiRefusal(ApiCodes.BadSign, "签名校验失败");
        // A missing type is null, matches neither constant and is refused here, unlike the other
        // filters, which default to 0.
        if (request.Type is not (CaseFilters.Strabismus or CaseFilters.Amblyopia))
            throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：type 应为 1 或 2");

        var folder = call.HostRoot + server.ContentPathPrefix + ContentLayout.CaseFolder;
        var cases = SampleCases.All
            .Where(c => c.Type == request.Type
                && Matches(request.Age, c.Age) && Matches(request.TypesOfAmblyopia, c.Kind)
                && Matches(request.SingleDoubleEyes, c.Eyes) && Matches(request.TrainTime, c.TrainTime)
                && Matches(request.Severity, c.Severity) && Matches(request.Progress, c.Progress))
            .Select(c => new ClassicCase(folder + c.Picture, c.Years.ToString(System.Globalization.CultureInfo.InvariantCulture), c.Name))
            .ToList();
        return Envelope.Ok(cases);
    }

    /// <summary>
    /// With filter 2 a case of value 2 passes and one of value 3 fails; filter 0 lets both through.
    /// </summary>
    private static bool Matches(int filter, int value) => filter == 0 || filter == value;
}
