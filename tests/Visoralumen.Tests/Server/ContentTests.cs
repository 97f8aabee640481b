/*
 * Checks the static files under /content. One test writes a file into the server's content folder
 * and fetches it whole and by range; the other asks for paths outside that folder and expects 404.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Visoralumen.Tests.Server;

public sealed class ContentTests
{
    private static CancellationToken Ct => TestContext.Current.CancellationToken;

    [Fact]
    public async Task ContentIsServedWithRangeRequests()
    {
        await using var server = await TestServer.StartAsync();
        var folder = Path.Combine(server.ContentFolder, "Visoralumen", "Android", "100", "HomePage");
        Directory.CreateDirectory(folder);
        // The cast wraps at 256, so byte 100 holds 100 and byte 256 holds 0. The part read below
        // therefore differs from the first 100 bytes, and a wrong offset shows.
        var bytes = Enumerable.Range(0, 1000).Select(i => (byte)i).ToArray();
        await File.WriteAllBytesAsync(Path.Combine(folder, "homepage.bundle"), bytes, Ct);
        var address = server.Handle.ContentRoot + "/Visoralumen/Android/100/HomePage/homepage.bundle";

        using var whole = await server.Client.GetAsync(address, Ct);
        Assert.Equal(HttpStatusCode.OK, whole.StatusCode);
        Assert.Equal(bytes, await whole.Content.ReadAsByteArrayAsync(Ct));

        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Headers.Range = new RangeHeaderValue(100, 199);
        using var part = await server.Client.SendAsync(request, Ct);
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal("bytes 100-199/1000", part.Content.Headers.ContentRange!.ToString());
        // An HTTP range includes its last byte while a C# range leaves its end out, so 100-199 and
        // 100..200 are the same 100 bytes.
        Assert.Equal(bytes[100..200], await part.Content.ReadAsByteArrayAsync(Ct));

        using var fromZero = new HttpRequestMessage(HttpMethod.Get, address);
        // An open range from byte 0 asks for the whole file, as a download does that starts from
        // nothing.
        fromZero.Headers.Add("Range", "bytes=0-");
        using var all = await server.Client.SendAsync(fromZero, Ct);
        Assert.Equal(bytes, await all.Content.ReadAsByteArrayAsync(Ct));
    }

    [Fact]
    public async Task NothingOutsideTheContentFolderIsServed()
    {
        await using var server = await TestServer.StartAsync();
        // CertificateTests shows that the server does write server.db and server-key.pem, so these
        // names stand for real files. They get the same 404 as a picture that does not exist.
        foreach (var path in (string[])["/content/../data/server.db", "/content/%2E%2E/data/tls/server-key.pem", "/data/tls/server-key.pem", "/content/missing.png"])
        {
            using var response = await server.Client.GetAsync(server.Handle.HostRoot + path, Ct);
            Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        }
    }
}
