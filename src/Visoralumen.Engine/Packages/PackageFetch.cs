/*
 * Moves package data from the remote addresses to disk or memory. ToFileAsync serves
 * PackageDownloader: it has CopyAsync stream and check each address's body in a temporary file,
 * then renames that file. TextAsync serves AssetPackage with versions and manifests, held in
 * memory under a size limit. Both walk the same address list and report ordinary network and file
 * failures as error text, so callers test the result instead of catching. The class keeps no state
 * between calls, which lets downloads run in parallel.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;

namespace Visoralumen.Engine.Packages;

/// <summary>
/// Fetches one remote file, trying the main address and then the fallback. A body counts only when the status
/// is a success, the transfer is as long as the server and the manifest say, and the SHA-256 is right; it is
/// written under a temporary name and moved into place only then. Runs off the main thread.
/// </summary>
internal static class PackageFetch
{
    private const int BufferSize = 81920;

    /// <summary>Downloads to <paramref name="destination"/>; returns null on success or the error text.</summary>
    public static async Task<string?> ToFileAsync(
        HttpClient http, IRemoteServices remote, string fileName, string tempFolder, string destination,
        ManifestEntry? expected, Action<long>? onBytes, CancellationToken token)
    {
        string? error = null;
        foreach (var url in Addresses(remote, fileName))
        {
            // A new name for each address keeps parallel downloads apart and satisfies CreateNew
            // in CopyAsync. AssetPackage.InitializeAsync sweeps up leftovers by the .part ending.
            var temp = Path.Combine(tempFolder, Guid.NewGuid().ToString("N") + ".part");
            // Counts what this address has reported, so a refusal can take it back: after 300
            // bytes and a wrong hash, the callback gets -300 and the fallback starts from the
            // earlier total.
            long received = 0;
            try
            {
                Directory.CreateDirectory(tempFolder);
                error = await CopyAsync(http, url, temp, expected, n =>
                {
                    received += n;
                    onBytes?.Invoke(n);
                }, token).ConfigureAwait(false);
                if (error is null)
                {
                    // Entry names may contain sub-folders, which do not exist before their first
                    // file arrives.
                    Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
                    File.Move(temp, destination, overwrite: true);
                    return null;
                }
            }
            catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException
                or OperationCanceledException or InvalidOperationException)
            {
                // The token covers all addresses, so once it is cancelled the fallback could not
                // run either and the loop ends. A cancellation from elsewhere, such as the
                // client's own timeout, still moves on to the fallback.
                error = token.IsCancellationRequested ? $"{url}: timed out" : $"{url}: {e.Message}";
                if (token.IsCancellationRequested)
                    break;
            }
            finally
            {
                // This also runs after success, when the move has already taken the temporary file
                // away and there is nothing to delete.
                TryDelete(temp);
                // Bytes of a refused body do not count towards the progress.
                if (received > 0 && error is not null)
                    onBytes?.Invoke(-received);
            }
        }

        return error;
    }

    /// <summary>A small text (version, manifest) from the main address or the fallback.</summary>
    public static async Task<(string? Text, string? Error)> TextAsync(
        HttpClient http, IRemoteServices remote, string fileName, string? query, int limit, CancellationToken token)
    {
        string? error = null;
        foreach (var baseUrl in Addresses(remote, fileName))
        {
            var url = query is null ? baseUrl : baseUrl + "?" + query;
            try
            {
                using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                {
                    error = $"{baseUrl}: HTTP {(int)response.StatusCode}";
                    continue;
                }

                await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
                using var memory = new MemoryStream();
                var buffer = new byte[BufferSize];
                int n;
                while ((n = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
                {
                    memory.Write(buffer, 0, n);
                    // Checked after each read, so an endless reply is dropped at most one buffer
                    // past the limit; a reply of exactly the limit passes. The exception is caught
                    // below, and the fallback is tried next.
                    if (memory.Length > limit)
                        throw new InvalidOperationException("reply too long");
                }

                // A reply without a declared length skips this check.
                if (response.Content.Headers.ContentLength is { } length && length != memory.Length)
                {
                    error = $"{baseUrl}: transfer cut at {memory.Length} of {length} bytes";
                    continue;
                }

                // The stream's buffer is usually larger than its content, so the length must be
                // passed along.
                return (System.Text.Encoding.UTF8.GetString(memory.GetBuffer(), 0, (int)memory.Length), null);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException)
            {
                error = token.IsCancellationRequested ? $"{baseUrl}: timed out" : $"{baseUrl}: {e.Message}";
                if (token.IsCancellationRequested)
                    break;
            }
        }

        return (null, error);
    }

    /// <summary>
    /// Read errors reach the caller; AssetPackage treats an IOException as a file that is not in
    /// place.
    /// </summary>
    public static async Task<string> HashFileAsync(string path, CancellationToken token = default)
    {
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, BufferSize, useAsync: true);
        var hash = await SHA256.HashDataAsync(stream, token).ConfigureAwait(false);
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>
    /// Failure is ignored because this runs in a finally block, where an exception would replace
    /// the download's own result.
    /// </summary>
    public static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Being an iterator, it asks for the fallback address only after the main one has failed, and
    /// skips it when both are the same.
    /// </summary>
    private static IEnumerable<string> Addresses(IRemoteServices remote, string fileName)
    {
        var main = remote.GetRemoteMainURL(fileName);
        yield return main;
        var fallback = remote.GetRemoteFallbackURL(fileName);
        if (fallback != main)
            yield return fallback;
    }

    /// <summary>
    /// Returns null when the body is accepted and the reason when it is refused; network and file
    /// exceptions pass to ToFileAsync.
    /// </summary>
    private static async Task<string?> CopyAsync(
        HttpClient http, string url, string temp, ManifestEntry? expected, Action<long> onBytes, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        // Always the whole file: a part written earlier is never trusted.
        request.Headers.Range = new RangeHeaderValue(0, null);
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            return $"{url}: HTTP {(int)response.StatusCode}";
        // A server that honours the range answers 206 starting at 0, which is as good as a 200;
        // one starting at byte 500 is refused.
        if (response.StatusCode == System.Net.HttpStatusCode.PartialContent
            && response.Content.Headers.ContentRange is { From: not (null or 0) })
            return $"{url}: the server sent a part of the file";

        var declared = response.Content.Headers.ContentLength;
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        long written = 0;
        // Both streams close at the end of this block, before the caller moves or deletes the
        // temporary file.
        await using (var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
        await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, BufferSize, useAsync: true))
        {
            var buffer = new byte[BufferSize];
            int n;
            while ((n = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                written += n;
                // Tested before writing: with 100000 bytes listed and reads of 81920 and 30000,
                // the second makes 111920 and is neither written nor reported.
                if (expected is not null && written > expected.Size)
                    return $"{url}: longer than the {expected.Size} bytes listed";
                // Hashing the bytes as they arrive saves reading the file again.
                sha.AppendData(buffer, 0, n);
                await file.WriteAsync(buffer.AsMemory(0, n), token).ConfigureAwait(false);
                onBytes(n);
            }

            await file.FlushAsync(token).ConfigureAwait(false);
        }

        // Comes before the manifest checks so that a broken transfer is reported as such and not
        // as a wrong size.
        if (declared is { } length && length != written)
            return $"{url}: transfer cut at {written} of {length} bytes";
        if (expected is null)
            return null;
        if (written != expected.Size)
            return $"{url}: {written} bytes, {expected.Size} listed";
        var hash = Convert.ToHexStringLower(sha.GetHashAndReset());
        return hash == expected.Sha256 ? null : $"{url}: SHA-256 {hash} does not match the manifest";
    }
}
