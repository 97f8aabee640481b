/*
 * Checks setting, using and replacing a password, and how it is stored. A password is set by
 * asking for a code of type 2 and posting it to app/forget_password with the new password;
 * app/login then accepts the phone and password and returns a token. The server runs on a manual
 * clock, which the test moves to be allowed a second code.
 */
namespace Visoralumen.Tests.Server;

public sealed class PasswordTests
{
    private const string Phone = "13900002222";

    [Fact]
    public async Task ForgetPasswordTakesTheTrailingBlankBothWaysAndLoginFollowsIt()
    {
        await using var server = await TestServer.StartAsync();

        // The app's path ends in a blank, sent as "%20"; Uri must keep it.
        var withBlank = new Uri(server.Handle.BaseAddress, "app/forget_password%20");
        // If Uri dropped the blank, the next post would go to the plain path and the test would
        // pass without trying the other one.
        Assert.EndsWith("%20", withBlank.AbsolutePath);
        var code = await server.SendCodeAsync(Phone, "2");
        // This phone has not logged in before, so the call also has to work as the first setting
        // of a password.
        var set = await server.PostAsync(withBlank.AbsoluteUri, new { code, phone = Phone, password = "first-pass", userType = "0" });
        Assert.Equal(200, TestServer.Code(set));

        var login = await server.PostAsync("app/login", new { phone = Phone, password = "first-pass", userType = "0" });
        Assert.Equal(200, TestServer.Code(login));
        var token = login.GetProperty("data").GetProperty("token").GetString()!;
        Assert.Equal(200, TestServer.Code(await server.PostAsync("app/user_home_page", null, token)));

        var wrong = await server.PostAsync("app/login", new { phone = Phone, password = "not-the-pass", userType = "0" });
        Assert.Equal(1002, TestServer.Code(wrong));
        var stranger = await server.PostAsync("app/login", new { phone = "13700000000", password = "first-pass", userType = "0" });
        // A wrong password and an unknown phone give the same text, so login does not tell which
        // numbers are registered.
        Assert.Equal(TestServer.Text(wrong), TestServer.Text(stranger));

        // A second code for the same phone must wait a minute; 61 seconds is just past it, and
        // without the step the request would get 429.
        server.Clock.Advance(TimeSpan.FromSeconds(61));
        code = await server.SendCodeAsync(Phone, "2");
        var reset = await server.PostAsync("app/forget_password", new { code, phone = Phone, password = "second-pass", userType = "0" });
        Assert.Equal(200, TestServer.Code(reset));

        // A new password ends the logins made with the old one.
        Assert.Equal(401, TestServer.Code(await server.PostAsync("app/user_home_page", null, token)));
        // The old password must stop working as well as the old token, with the same code 1002 as
        // any wrong password.
        Assert.Equal(1002, TestServer.Code(await server.PostAsync("app/login", new { phone = Phone, password = "first-pass", userType = "0" })));
        Assert.Equal(200, TestServer.Code(await server.PostAsync("app/login", new { phone = Phone, password = "second-pass", userType = "0" })));
    }

    [Fact]
    public async Task PasswordIsStoredAsAPbkdf2Hash()
    {
        await using var server = await TestServer.StartAsync();
        var code = await server.SendCodeAsync(Phone, "2");
        await server.PostAsync("app/forget_password", new { code, phone = Phone, password = "plain-secret", userType = "0" });

        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "server.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The server is new and one phone has set a password, so the first value ExecuteScalar
        // returns is that user's hash.
        command.CommandText = "SELECT password_hash FROM users";
        var stored = (string)command.ExecuteScalar()!;
        // The prefix fixes the scheme and the number stored with it, so changing either in the
        // server means changing this line too.
        Assert.StartsWith("pbkdf2-sha256$210000$", stored);
        Assert.DoesNotContain("plain-secret", stored);
    }
}
