/*
 * Checks the life of an SMS code: it logs in once, is spent after five wrong tries, expires after
 * five minutes and works only for the purpose it was sent for. The tests get a code with
 * SendCodeAsync, post it to the server and compare reply codes and texts. Time passes only when a
 * test moves the server's manual clock, so expiry is tested without waiting.
 */
namespace Visoralumen.Tests.Server;

public sealed class SmsCodeTests
{
    private const string Phone = "13800001111";

    [Fact]
    public async Task RightCodeLogsInOnceAndTheTokenWorks()
    {
        await using var server = await TestServer.StartAsync();
        var code = await server.SendCodeAsync(Phone, "1");

        // The device type is itself JSON packed into a string, hence the escaped quotes.
        var login = await server.PostAsync("app/code_register_login", new { phone = Phone, code, userType = "0", deviceType = "{\"version\":\"软件版本号:1.0\"}" });
        Assert.Equal(200, TestServer.Code(login));
        var data = login.GetProperty("data");
        var token = data.GetProperty("token").GetString()!;
        Assert.Equal(43, token.Length);
        Assert.Equal(Phone, data.GetProperty("phone").GetString());
        Assert.False(string.IsNullOrEmpty(data.GetProperty("uid").GetString()));

        // The first login spent the code, so the same phone and code now give 1001.
        var again = await server.PostAsync("app/code_register_login", new { phone = Phone, code, userType = "0", deviceType = "{}" });
        Assert.Equal(1001, TestServer.Code(again));

        var home = await server.PostAsync("app/user_home_page", null, token);
        Assert.Equal(200, TestServer.Code(home));
        // A new account has no vision labels yet; AccessTests covers the change to true.
        Assert.False(home.GetProperty("data").GetProperty("visionLabels").GetBoolean());
        Assert.StartsWith(server.Handle.ContentRoot + "/Visoralumen/", home.GetProperty("data").GetProperty("customerLinkCode").GetString());

        // The terminal shows the code and the masked phone, never the token or the whole number.
        Assert.Contains("验证码 138****1111: " + code, server.TerminalText);
        Assert.DoesNotContain(token, server.TerminalText);
        Assert.DoesNotContain(Phone, server.TerminalText);
    }

    [Fact]
    public async Task FiveWrongTriesSpendTheCode()
    {
        await using var server = await TestServer.StartAsync();
        var code = await server.SendCodeAsync(Phone, "1");
        // Picks a code sure to be wrong, even when the one sent happens to be 000000.
        var wrong = code == "000000" ? "111111" : "000000";

        // Counts what the server should say is left: the first wrong try reports 4 and the fourth
        // reports 1.
        for (var left = 4; left >= 1; left--)
        {
            var reply = await server.PostAsync("app/code_register_login", new { phone = Phone, code = wrong, userType = "0", deviceType = "{}" });
            Assert.Equal(1001, TestServer.Code(reply));
            Assert.Equal($"验证码错误，还可尝试{left}次", TestServer.Text(reply));
        }
        // The fifth try does not report 0 left but gets its own text, which asks for a new code.
        var fifth = await server.PostAsync("app/code_register_login", new { phone = Phone, code = wrong, userType = "0", deviceType = "{}" });
        Assert.Equal("验证码错误次数过多，请重新获取", TestServer.Text(fifth));

        // Even the right code is refused now, so guessing cannot go on after the limit.
        var right = await server.PostAsync("app/code_register_login", new { phone = Phone, code, userType = "0", deviceType = "{}" });
        Assert.Equal(1001, TestServer.Code(right));
    }

    [Fact]
    public async Task CodeExpiresAfterFiveMinutesAndResendWaitsAMinute()
    {
        await using var server = await TestServer.StartAsync();
        var code = await server.SendCodeAsync(Phone, "1");

        // The clock has not moved since the first code was sent, so the one-minute wait still
        // holds.
        var tooSoon = await server.PostAsync("app/send_code", new { phone = Phone, type = "1" });
        Assert.Equal(429, TestServer.Code(tooSoon));

        // One second past the limit. The right code is then refused with the text for expiry, not
        // the one for a wrong code.
        server.Clock.Advance(TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(1));
        var late = await server.PostAsync("app/code_register_login", new { phone = Phone, code, userType = "0", deviceType = "{}" });
        Assert.Equal(1001, TestServer.Code(late));
        Assert.Equal("验证码已过期，请重新获取", TestServer.Text(late));
    }

    [Fact]
    public async Task LoginCodeDoesNotSetAPassword()
    {
        await using var server = await TestServer.StartAsync();
        var code = await server.SendCodeAsync(Phone, "1");

        // The code was sent as type 1, for login, while PasswordTests uses type 2 for this call.
        // The code itself is right and fresh, so the 1001 comes from its type.
        var reply = await server.PostAsync("app/forget_password", new { code, phone = Phone, password = "secret12", userType = "0" });
        Assert.Equal(1001, TestServer.Code(reply));
    }
}
