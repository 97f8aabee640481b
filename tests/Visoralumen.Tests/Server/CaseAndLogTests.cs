/*
 * Checks the classic case list and the error log against a running server. The list tests post
 * filter requests signed with the server's CaseSign and compare the replies with limits or with
 * SampleCases, the data the cases come from. The log test sends one error record over HTTP, then
 * opens the server's SQLite file directly to see what was stored.
 */
using Microsoft.Data.Sqlite;

namespace Visoralumen.Tests.Server;

public sealed class CaseAndLogTests
{
    private static CancellationToken Ct => TestContext.Current.CancellationToken;

    [Fact]
    public async Task CaseListNeedsTheSignAndFilters()
    {
        await using var server = await TestServer.StartAsync();
        // Builds a request in which 0 leaves a filter off, so a test names only what it changes.
        // Without a sign argument the server's own sign is used.
        object Request(int type, int age = 0, string? sign = null) => new
        {
            type,
            age,
            typesOfAmblyopia = 0,
            singleDoubleEyes = 0,
            trainTime = 0,
            severity = 0,
            progress = 0,
            sign = sign ?? server.Handle.CaseSign,
        };

        // The filters are valid here, so the 403 comes from the sign alone.
        Assert.Equal(403, TestServer.Code(await server.PostAsync("app/classicCaseList", Request(2, sign: "WRONGSIGN000000000000"))));

        var amblyopia = (await server.PostAsync("app/classicCaseList", Request(2))).GetProperty("data");
        Assert.True(amblyopia.GetArrayLength() > 70);
        var first = amblyopia[0];
        Assert.StartsWith(server.Handle.ContentRoot + "/Visoralumen/HotUpdateResources/ClassicCase/", first.GetProperty("img").GetString());
        Assert.Contains("示例", first.GetProperty("name").GetString());

        var young = (await server.PostAsync("app/classicCaseList", Request(2, age: 1))).GetProperty("data");
        // At least one case but fewer than the unfiltered list: the filter neither drops
        // everything nor is ignored.
        Assert.InRange(young.GetArrayLength(), 1, amblyopia.GetArrayLength() - 1);
        // Age code 1 covers ages 3 to 5. The reply holds the age as a string, hence the parse.
        Assert.All(young.EnumerateArray(), c => Assert.InRange(int.Parse(c.GetProperty("age").GetString()!, System.Globalization.CultureInfo.InvariantCulture), 3, 5));

        var strabismus = (await server.PostAsync("app/classicCaseList", Request(1))).GetProperty("data");
        // At most 69 here against more than 70 above, so the two types cannot be returning the
        // same list.
        Assert.InRange(strabismus.GetArrayLength(), 1, 69);
    }

    /// <summary>Each of the six filters, alone, returns exactly the sample cases with that code, for both kinds.</summary>
    [Fact]
    public async Task EveryFilterFilters()
    {
        await using var server = await TestServer.StartAsync();
        // Each row holds the request field, the sample property it filters on and its highest
        // code. The codes add up to 20, so with two types the loops send 40 requests.
        var filters = new (string Field, Func<Visoralumen.Server.Samples.CaseSample, int> Code, int Codes)[]
        {
            ("age", c => c.Age, 4), ("typesOfAmblyopia", c => c.Kind, 4), ("singleDoubleEyes", c => c.Eyes, 2),
            ("trainTime", c => c.TrainTime, 4), ("severity", c => c.Severity, 3), ("progress", c => c.Progress, 3),
        };
        foreach (var type in new[] { 1, 2 })
        {
            foreach (var (field, code, codes) in filters)
            {
                for (var value = 1; value <= codes; value++)
                {
                    var body = new Dictionary<string, object>
                    {
                        ["type"] = type,
                        ["age"] = 0,
                        ["typesOfAmblyopia"] = 0,
                        ["singleDoubleEyes"] = 0,
                        ["trainTime"] = 0,
                        ["severity"] = 0,
                        ["progress"] = 0,
                        ["sign"] = server.Handle.CaseSign,
                    };
                    // Replaces one of the zeros, so a single filter is active and a mismatch
                    // points to that field.
                    body[field] = value;
                    // The reply gives a full picture address; its last segment is the file name
                    // that CaseSample.Picture holds.
                    var names = (await server.PostAsync("app/classicCaseList", body)).GetProperty("data").EnumerateArray()
                        .Select(c => c.GetProperty("img").GetString()!.Split('/')[^1]).ToList();
                    var expected = Visoralumen.Server.Samples.SampleCases.All.Where(c => c.Type == type && code(c) == value).Select(c => c.Picture).ToList();
                    // Comparing lists also compares order, so the server must return cases in the
                    // order of SampleCases.All.
                    Assert.Equal(expected, names);
                    // Guards the comparison above: two empty lists would be equal too, and a code
                    // that matches every case would prove no filtering.
                    Assert.InRange(names.Count, 1, Visoralumen.Server.Samples.SampleCases.All.Count(c => c.Type == type) - 1);
                }
            }
        }
    }

    [Fact]
    public async Task ErrorRecordsAreStoredWithoutTokens()
    {
        await using var server = await TestServer.StartAsync();
        // Has 43 characters, the length SmsCodeTests expects of a login token, so the server
        // should take it for one.
        const string tokenLike = "BhunnR3bdkyOWFr35XYRTbe1DHPNWi-djpLpTvvtogI";
        // The record travels in the query string, so each value is escaped; the line breaks,
        // blanks and Chinese text would not survive otherwise.
        var query = string.Join('&',
            "Phone=" + Uri.EscapeDataString("13800001111"),
            "SceneName=" + Uri.EscapeDataString("HomePage"),
            "Message=" + Uri.EscapeDataString("空引用 token " + tokenLike),
            "StackTrace=" + Uri.EscapeDataString("at HomePageCtr.Start()\n"),
            "VersionOS=" + Uri.EscapeDataString("用户手机:\n软件版本号:1.0"));
        using var response = await server.Client.GetAsync(server.Handle.ErrorLogAddress + query, Ct);
        Assert.Contains("\"code\":200", await response.Content.ReadAsStringAsync(Ct));

        // Without pooling, disposing the connection closes the file, so it does not stay open when
        // the test's folder is removed.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "server.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT api_version, scene_name, message, stack_trace FROM error_logs";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        Assert.Equal("0.6.0", reader.GetString(0));
        Assert.Equal("HomePage", reader.GetString(1));
        Assert.StartsWith("空引用 token ", reader.GetString(2));
        // Only the token is taken out; the message text before it must remain, as the line above
        // checks.
        Assert.DoesNotContain(tokenLike, reader.GetString(2));
        Assert.Equal("at HomePageCtr.Start()\n", reader.GetString(3));
        // One request leaves exactly one row.
        Assert.False(reader.Read());
    }
}
