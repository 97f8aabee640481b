/*
 * Stores one runtime error from the query string of a GET, cleaning each field through Redactor
 * before it reaches the record; the dispatcher calls it directly, outside the route table and
 * without a login.
 */
using Microsoft.AspNetCore.Http;
using Visoralumen.Server.Hosting;
using Visoralumen.Server.Security;
using Visoralumen.Server.Storage;

namespace Visoralumen.Server.Api;

/// <summary>The cloud log service's address: one GET per runtime error, stored in the database.</summary>
public sealed class ErrorLogEndpoint(ServerContext server)
{
    public const string Path = "/logstores/quelt/track";

    public Envelope Handle(HttpRequest request)
    {
        if (!HttpMethods.IsGet(request.Method))
            return Envelope.Fail(ApiCodes.WrongMethod, "请求方式错误，请使用GET");
        var query = request.Query;
        // A missing parameter reads as empty text, not null.
        string Field(string name) => Redactor.Clean(query[name].ToString());
        var record = new ErrorRecord(Field("APIVersion"), Field("Phone"), Field("SceneName"),
            Field("Message"), Field("StackTrace"), Field("VersionOS"));
        // Either field is enough. The test sees the cleaned text, not what was sent.
        if (record.Message.Length == 0 && record.StackTrace.Length == 0)
            return Envelope.Fail(ApiCodes.BadRequest, "请求格式错误：缺少参数 Message");
        server.Records.AddErrorLog(record);
        return Envelope.Ok(text: "已记录");
    }
}
