using System.Text;
using Visoralumen.Server.Api.Records;
using Visoralumen.Server.Hosting;

namespace Visoralumen.Server.Api;

/// <summary>Click logs: the batch of the streaming client and the text post that no feature sends yet.</summary>
public sealed class ClickLogEndpoints(ServerContext server)
{
    private const int MaxClicks = 1000;

    public IEnumerable<ApiRoute> Routes =>
    [
        new("/app/generalClickLog", true, Batch),
        new("/app/clickLog", true, Text),
    ];

    private Envelope Batch(ApiCall call)
    {
        var batch = call.Read<ClickLogBatch>();
        if (batch.ClickLog is null)
            throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：缺少参数 clickLog");
        if (batch.ClickLog.Count > MaxClicks)
            throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：点击记录过多");
        // Stored as sent: it was just parsed, so it is well-formed JSON.
        server.Records.AddClickLog(call.Account.Uid, "general", Encoding.UTF8.GetString(call.Body.Span));
        return Envelope.Ok(text: "点击日志已记录");
    }

    private Envelope Text(ApiCall call)
    {
        var text = Require.Text(call.Read<ClickLogTextRequest>().ClickLogInfo, "clickLogInfo", 200_000);
        server.Records.AddClickLog(call.Account.Uid, "text", text);
        return Envelope.Ok(text: "点击日志已记录");
    }
}
