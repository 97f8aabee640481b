using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Packages;

/// <summary>
/// Downloads the files a package is missing, several at a time, each with retries over its main and fallback
/// address. Transfers and hashing run off the main thread; progress, file errors and the result reach the main
/// thread. Created by <see cref="AssetPackage.CreateResourceDownloader"/>; started once with <see cref="StartAsync"/>.
/// </summary>
public sealed class PackageDownloader
{
    private readonly AssetPackage package;
    private readonly IReadOnlyList<ManifestEntry> files;
    private readonly int parallel;
    private readonly int retries;
    private readonly SynchronizationContext main;
    private long doneBytes;
    private int doneCount;
    private int progressQueued;
    private Task<PackageResult>? running;

    internal PackageDownloader(AssetPackage package, IReadOnlyList<ManifestEntry> files, int parallel, int retries)
    {
        this.package = package;
        this.files = files;
        this.parallel = Math.Max(1, parallel);
        this.retries = Math.Max(0, retries);
        main = MainThread.Context;
        long total = 0;
        foreach (var f in files)
            total += f.Size;
        TotalDownloadBytes = total;
    }

    /// <summary>Raised on the main thread: files done, files in all, bytes done, bytes in all.</summary>
    public event Action<int, int, long, long>? DownloadProgress;

    /// <summary>Raised on the main thread for a failed attempt: file name and error text.</summary>
    public event Action<string, string>? DownloadError;

    public int TotalDownloadCount => files.Count;

    public long TotalDownloadBytes { get; }

    public int CurrentDownloadCount => Volatile.Read(ref doneCount);

    public long CurrentDownloadBytes => Interlocked.Read(ref doneBytes);

    public IReadOnlyList<ManifestEntry> Files => files;

    /// <summary>Starts the download (once) and completes when every file is in place or one has failed for good.</summary>
    public Task<PackageResult> StartAsync() => running ??= RunAsync();

    private async Task<PackageResult> RunAsync()
    {
        if (files.Count == 0)
            return PackageResult.Success;
        var gate = new SemaphoreSlim(parallel);
        var work = new Task<string?>[files.Count];
        for (var i = 0; i < files.Count; i++)
        {
            var entry = files[i];
            work[i] = Task.Run(async () =>
            {
                await gate.WaitAsync().ConfigureAwait(false);
                try
                {
                    return await FetchAsync(entry).ConfigureAwait(false);
                }
                finally
                {
                    gate.Release();
                }
            });
        }

        var errors = await Task.WhenAll(work).ConfigureAwait(true);
        gate.Dispose();
        var failed = errors.Where(e => e is not null).ToArray();
        return failed.Length == 0 ? PackageResult.Success : PackageResult.Fail(string.Join("\n", failed));
    }

    private async Task<string?> FetchAsync(ManifestEntry entry)
    {
        string? error = null;
        var destination = package.PathOf(entry);
        for (var attempt = 0; attempt <= retries; attempt++)
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
            error = await PackageFetch.ToFileAsync(
                package.Http, package.Remote!, entry.Name, package.TempFolder, destination, entry,
                n =>
                {
                    Interlocked.Add(ref doneBytes, n);
                    QueueProgress();
                },
                timeout.Token).ConfigureAwait(false);
            if (error is null)
            {
                package.MarkVerified(entry, destination);
                Interlocked.Increment(ref doneCount);
                QueueProgress();
                return null;
            }

            var text = error;
            main.Post(_ => DownloadError?.Invoke(entry.Name, text), null);
        }

        return $"{entry.Name}: {error}";
    }

    // One report waits on the main thread at a time; it reads the counters when it runs, so none is lost.
    private void QueueProgress()
    {
        if (Interlocked.Exchange(ref progressQueued, 1) == 1)
            return;
        main.Post(_ =>
        {
            Volatile.Write(ref progressQueued, 0);
            DownloadProgress?.Invoke(CurrentDownloadCount, TotalDownloadCount, CurrentDownloadBytes, TotalDownloadBytes);
        }, null);
    }
}
