using System.Net;
using System.Net.Http.Headers;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// Writes a download under a temporary name beside its cache file and moves it into place only when the
/// whole body arrived with a success status, so the cache holds no error bodies and no cut files, and two
/// downloads of one file never write the same file.
/// </summary>
internal static class CacheDownload
{
    /// <summary>How long a fetch may go without a byte, from the request on, before it counts as a dead connection.</summary>
    internal static TimeSpan IdleTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Null on success, else the error text. Runs off the main thread.</summary>
    public static async Task<string?> Run(HttpClient client, string url, string localPath, CancellationToken cancel, bool rangeFromZero)
    {
        if (!WebRequestTask.IsWebAddress(url))
            return "only http and https addresses are downloaded";
        var temp = localPath + ".part-" + Guid.NewGuid().ToString("N");

        // A server that accepts and then says nothing would otherwise hold the download, and whatever waits on it, for ever.
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        idle.CancelAfter(IdleTimeout);
        var token = idle.Token;
        try
        {
            var folder = Path.GetDirectoryName(localPath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            if (rangeFromZero)
                request.Headers.Range = new RangeHeaderValue(0, null);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK && response.StatusCode != HttpStatusCode.PartialContent)
                return "HTTP/1.1 " + (int)response.StatusCode + " " + response.ReasonPhrase;
            if (response.StatusCode == HttpStatusCode.PartialContent && response.Content.Headers.ContentRange?.From is not (null or 0))
                return "the server sent a part that does not start at byte 0";
            var expected = response.Content.Headers.ContentLength;
            long written = 0;
            await using (var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
            await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                var buffer = new byte[81920];
                int n;
                while ((n = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
                {
                    await file.WriteAsync(buffer.AsMemory(0, n), token).ConfigureAwait(false);
                    written += n;
                    idle.CancelAfter(IdleTimeout);
                }
            }

            if (expected is { } length && written != length)
                return $"transfer cut after {written} of {length} bytes";
            File.Move(temp, localPath, overwrite: true);
            return null;
        }
        catch (OperationCanceledException)
        {
            return "Request timeout";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            return e.InnerException?.Message ?? e.Message;
        }
        finally
        {
            TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException)
        {
            // A leftover temporary name is never read as a cache file.
        }
    }
}
