/*
 * Checks who may call the app's endpoints and how bad requests are refused. Each test starts its
 * own server, posts to paths under app/ and judges the reply by the code in its JSON body, read
 * with TestServer.Code. One test calls without a valid token, one follows a login token from first
 * use to write-off, and one compares the exact refusal texts.
 */
namespace Visoralumen.Tests.Server;

public sealed class AccessTests
{
    private const string Phone = "13600003333";

    [Theory]
    [InlineData("app/user_home_page")]
    [InlineData("app/user_vision_labels")]
    [InlineData("app/add_leave_word_info")]
    [InlineData("app/user_write_off")]
    [InlineData("app/generalClickLog")]
    [InlineData("app/clickLog")]
    public async Task MissingOrWrongTokenGets401(string path)
    {
        await using var server = await TestServer.StartAsync();
        // Three ways to fail: no token, a made-up token in the header PostAsync uses by default,
        // and a one-letter token in X-Authorization-Token. All give 401, so neither header is a
        // way past the check.
        Assert.Equal(401, TestServer.Code(await server.PostAsync(path, "{}")));
        Assert.Equal(401, TestServer.Code(await server.PostAsync(path, "{}", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")));
        Assert.Equal(401, TestServer.Code(await server.PostAsync(path, "{}", "x", "X-Authorization-Token")));
    }

    [Fact]
    public async Task EitherTokenHeaderServesAndWriteOffEndsTheToken()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginByCodeAsync(Phone);

        var labels = await server.PostAsync("app/user_vision_labels", new { visionLabels = "我不知道,12岁+" }, token);
        Assert.Equal(200, TestServer.Code(labels));
        var home = await server.PostAsync("app/user_home_page", null, token);
        // True because of the labels posted above; SmsCodeTests sees false here for a new login.
        Assert.True(home.GetProperty("data").GetProperty("visionLabels").GetBoolean());

        var clicks = new
        {
            clickLog = new[] { new { chinaName = "开始游戏", buttonName = "ButtonStart", clickTime = "2024/03/02 09:05:07" } },
            version0S = new { version = "软件版本号:1.0" },
            phone = Phone,
            source = "Visoralumen",
        };
        // The token moves to the other header for this one call, so the test fails if the server
        // stops reading either of them.
        Assert.Equal(200, TestServer.Code(await server.PostAsync("app/generalClickLog", clicks, token, "X-Authorization-Token")));
        Assert.Equal(200, TestServer.Code(await server.PostAsync("app/add_leave_word_info", new { content = "很好用" }, token)));

        // Write-off has to come last, as it ends the token: the user_home_page call that worked
        // above must now give 401.
        Assert.Equal(200, TestServer.Code(await server.PostAsync("app/user_write_off", null, token)));
        Assert.Equal(401, TestServer.Code(await server.PostAsync("app/user_home_page", null, token)));
    }

    /// <summary>
    /// The rows go from an unreadable body to a missing field, a bad value and an unknown path. A
    /// phone sent as a JSON number gets the same text as broken JSON, so a wrong type counts as
    /// invalid JSON.
    /// </summary>
    [Theory]
    [InlineData("app/login", "{bad json", "请求格式错误：不是有效的JSON")]
    [InlineData("app/login", "[1,2]", "请求格式错误：不是有效的JSON")]
    [InlineData("app/login", "", "请求格式错误：请求内容为空")]
    [InlineData("app/login", "{\"password\":\"abcdef\"}", "请求格式错误：缺少参数 phone")]
    [InlineData("app/login", "{\"phone\":\"12345\",\"password\":\"abcdef\"}", "手机号格式不正确")]
    [InlineData("app/send_code", "{\"phone\":\"13600003333\",\"type\":\"9\"}", "请求格式错误：type 应为 1 或 2")]
    [InlineData("app/send_code", "{\"phone\":13600003333,\"type\":\"1\"}", "请求格式错误：不是有效的JSON")]
    [InlineData("app/code_register_login", "{\"phone\":\"13600003333\",\"code\":\"12ab\"}", "验证码格式不正确，应为6位数字")]
    [InlineData("app/forget_password", "{\"phone\":\"13600003333\",\"code\":\"123456\",\"password\":\"abc\"}", "密码长度应为6到64位")]
    [InlineData("app/no_such_path", "{}", "接口不存在")]
    public async Task MalformedRequestGetsAChineseRefusal(string path, string body, string text)
    {
        await using var server = await TestServer.StartAsync();
        var reply = await server.PostAsync(path, body);
        Assert.NotEqual(200, TestServer.Code(reply));
        Assert.NotEqual(0, TestServer.Code(reply));
        Assert.Equal(text, TestServer.Text(reply));
        // GetProperty throws when the property is absent, so a refusal must carry data and set it
        // to null.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, reply.GetProperty("data").ValueKind);
    }
}
