/*
 * Answers requests about the caller's own account. Each route needs a login, so the dispatcher has
 * already refused callers without a session, and handlers take the uid from call.Account and not
 * from the request. HomePage only reads; the others check their input first and then write through
 * the server's stores.
 */
using Visoralumen.Server.Api.Records;
using Visoralumen.Server.Hosting;
using Visoralumen.Server.Samples;

namespace Visoralumen.Server.Api;

/// <summary>The logged-in user's requests: home data, vision labels, feedback and write-off.</summary>
public sealed class UserEndpoints(ServerContext server)
{
    public IEnumerable<ApiRoute> Routes =>
    [
        new("/app/user_home_page", true, HomePage),
        new("/app/user_vision_labels", true, VisionLabels),
        new("/app/add_leave_word_info", true, LeaveWord),
        new("/app/user_write_off", true, WriteOff),
    ];

    private Envelope HomePage(ApiCall call)
    {
        call.ExpectNoBody();
        // Absolute base for pictures and pages, built from the address this caller connected to.
        var content = call.HostRoot + server.ContentPathPrefix;
        // The session can't be null on a login route, hence the "!". The labels are reported only
        // as a flag: true once some text is stored.
        return Envelope.Ok(new HomePageResult(
            LoginTime: call.Session!.LoginTimeMilliseconds,
            VisionLabels: !string.IsNullOrEmpty(call.Account.VisionLabels),
            CustomerLinkCode: content + ContentLayout.CustomerServicePicture,
            CustomerLink: content + ContentLayout.CustomerServicePage,
            Banners: HomeSamples.Banners(content),
            Popups: HomeSamples.Popups(content)));
    }

    private Envelope VisionLabels(ApiCall call)
    {
        // The 100 characters are counted before trimming, so surrounding blanks count towards the
        // limit.
        var labels = Require.Text(call.Read<VisionLabelsRequest>().VisionLabels, "visionLabels", 100);
        server.Accounts.SetVisionLabels(call.Account.Uid, labels);
        return Envelope.Ok(text: "上传弱视类型成功");
    }

    private Envelope LeaveWord(ApiCall call)
    {
        var content = Require.Text(call.Read<LeaveWordRequest>().Content, "content", 1000);
        server.Records.AddLeaveWord(call.Account.Uid, content);
        return Envelope.Ok(text: "留言成功");
    }

    private Envelope WriteOff(ApiCall call)
    {
        // Runs before the deletion, so a request with an unexpected body is refused and the
        // account stays.
        call.ExpectNoBody();
        server.Accounts.Delete(call.Account.Uid);
        return Envelope.Ok(text: "账户已注销");
    }
}
