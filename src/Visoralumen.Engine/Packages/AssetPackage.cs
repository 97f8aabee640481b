using System.Collections.Concurrent;

namespace Visoralumen.Engine.Packages;

/// <summary>
/// One asset package: a named set of files (a scene and its assets) listed by a manifest per version. In the
/// host and web modes its files are downloaded into the package cache; a file counts only once its length and
/// SHA-256 match the manifest. Created by <see cref="PackageManager.CreatePackage"/>, initialised once, and kept
/// for the process. Its operations are awaited on the main thread; file work and hashing run off it.
/// </summary>
public sealed class AssetPackage
{
    private const int VersionLimit = 4 * 1024;
    private const int ManifestLimit = 4 * 1024 * 1024;

    private readonly PackageManagerOptions options;
    private readonly ConcurrentDictionary<string, (long Length, DateTime Written, string Sha256)> verified = new(StringComparer.Ordinal);
    private readonly object missingLock = new();
    private List<ManifestEntry> missing = [];

    internal AssetPackage(string name, PackageManagerOptions options)
    {
        Name = name;
        this.options = options;
        Folder = CacheFileName.PathIn(options.CacheFolder, name);
    }

    public string Name { get; }

    /// <summary>This package's folder in the cache: its files, its manifests and its temporary downloads.</summary>
    public string Folder { get; }

    public PackageMode Mode { get; private set; }

    public bool IsInitialized { get; private set; }

    public IRemoteServices? Remote { get; private set; }

    /// <summary>The manifest of the last successful manifest update; null before one.</summary>
    public DownloadManifest? ActiveManifest { get; private set; }

    /// <summary>Where the files are read from: the cache, or the built-in folder in the local modes.</summary>
    public string FilesFolder => Mode is PackageMode.Host or PackageMode.Web
        ? Path.Combine(Folder, "files")
        : CacheFileName.PathIn(options.BuiltInFolder, Name);

    /// <summary>True when every file of the active manifest is in place and checked.</summary>
    public bool IsUpToDate
    {
        get
        {
            if (Mode == PackageMode.Simulate && IsInitialized)
                return true;
            lock (missingLock)
                return ActiveManifest is not null && missing.Count == 0;
        }
    }

    /// <summary>The preference key of the version stored after the last complete download.</summary>
    public string VersionKey => Name + "GameVersion";

    /// <summary>The version stored after the last complete download; empty when none.</summary>
    public string StoredVersion
    {
        get => options.VersionStore.GetString(VersionKey);
        set => options.VersionStore.SetString(VersionKey, value);
    }

    internal string ManifestFolder => Path.Combine(Folder, "manifests");

    internal string TempFolder => Path.Combine(Folder, "temp");

    internal HttpClient Http => options.Http;

    /// <summary>
    /// Prepares the package for a mode. In the host mode the cached manifests are dropped when the app was
    /// installed over another version, since a manifest can name files the new app reads differently, and
    /// temporary downloads left by an earlier run are deleted.
    /// </summary>
    public async Task<PackageResult> InitializeAsync(PackageMode mode, IRemoteServices? remote, string appVersion)
    {
        if (IsInitialized)
            return PackageResult.Success;
        if (mode is PackageMode.Host or PackageMode.Web && remote is null)
            return PackageResult.Fail("a remote package needs its addresses");
        Mode = mode;
        Remote = remote;
        if (mode is PackageMode.Host or PackageMode.Web)
        {
            var marker = Path.Combine(Folder, "app-version.txt");
            await Task.Run(() =>
            {
                Directory.CreateDirectory(Folder);
                var previous = File.Exists(marker) ? File.ReadAllText(marker) : null;
                if (previous is not null && previous != appVersion && Directory.Exists(ManifestFolder))
                    Directory.Delete(ManifestFolder, recursive: true);
                if (previous != appVersion)
                    File.WriteAllText(marker, appVersion);

                // Downloads cut off by a killed run leave their parts; none of this run has started yet.
                if (Directory.Exists(TempFolder))
                {
                    foreach (var part in Directory.EnumerateFiles(TempFolder, "*.part"))
                        PackageFetch.TryDelete(part);
                }
            }).ConfigureAwait(true);
        }

        IsInitialized = true;
        return PackageResult.Success;
    }

    /// <summary>Asks for the package's current version; the result's <c>Value</c> holds it.</summary>
    public async Task<PackageResult> RequestPackageVersionAsync(bool appendTimeTicks = true, int timeoutSeconds = 60)
    {
        if (!IsInitialized)
            return PackageResult.Fail($"package {Name} is not initialised");
        string? text;
        string? error;
        if (Mode is PackageMode.Host or PackageMode.Web)
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
            // The stamp keeps caches on the way from answering with an old version.
            var query = appendTimeTicks ? "t=" + DateTime.UtcNow.Ticks : null;
            (text, error) = await Task.Run(() => PackageFetch.TextAsync(Http, Remote!, PackageLayout.VersionFile, query, VersionLimit, timeout.Token))
                .ConfigureAwait(true);
        }
        else
        {
            (text, error) = await Task.Run(() => ReadLocal(PackageLayout.VersionFile)).ConfigureAwait(true);
        }

        var version = text?.Trim();
        if (string.IsNullOrEmpty(version))
            return PackageResult.Fail(error ?? "the version text is empty");
        return new PackageResult(true, Value: version);
    }

    /// <summary>
    /// Makes the manifest of <paramref name="version"/> the active one: read from the cache when it was fetched
    /// before, else fetched and kept. Then checks which of its files are already in place.
    /// </summary>
    public async Task<PackageResult> UpdatePackageManifestAsync(string version, int timeoutSeconds = 60)
    {
        if (!IsInitialized)
            return PackageResult.Fail($"package {Name} is not initialised");
        if (Mode == PackageMode.Simulate)
            return PackageResult.Success;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        var (manifest, need, error) = await Task.Run(() => LoadManifestAsync(version, timeout.Token)).ConfigureAwait(true);
        if (manifest is null)
            return PackageResult.Fail(error ?? "the manifest could not be read");
        lock (missingLock)
        {
            ActiveManifest = manifest;
            missing = need!;
        }

        return PackageResult.Success;
    }

    /// <summary>A downloader for the files of the active manifest that are not yet in place.</summary>
    public PackageDownloader CreateResourceDownloader(int parallel, int retries)
    {
        List<ManifestEntry> files;
        lock (missingLock)
            files = Mode is PackageMode.Host or PackageMode.Web ? [.. missing] : [];
        return new PackageDownloader(this, files, parallel, retries);
    }

    /// <summary>Loads the package's scene under <paramref name="path"/>; refused while the package is not up to date.</summary>
    public Task<PackageResult> LoadSceneAsync(string path, bool additive)
    {
        if (!IsUpToDate)
            return Task.FromResult(PackageResult.Fail($"package {Name} is not up to date"));
        return PackageManager.LoadSceneAsync(this, path, additive);
    }

    /// <summary>Deletes the package's downloaded files and manifests; the next update fetches everything again.</summary>
    public async Task<PackageResult> ClearAllCacheFilesAsync()
    {
        try
        {
            await Task.Run(() =>
            {
                foreach (var folder in new[] { Path.Combine(Folder, "files"), ManifestFolder, TempFolder })
                {
                    if (Directory.Exists(folder))
                        Directory.Delete(folder, recursive: true);
                }
            }).ConfigureAwait(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PackageResult.Fail(e.Message);
        }
        finally
        {
            verified.Clear();
            lock (missingLock)
            {
                ActiveManifest = null;
                missing = [];
            }
        }

        return PackageResult.Success;
    }

    /// <summary>Called by a downloader, off the main thread, for a file moved into place after its checks.</summary>
    internal void MarkVerified(ManifestEntry entry, string path)
    {
        var info = new FileInfo(path);
        verified[entry.Name] = (info.Length, info.LastWriteTimeUtc, entry.Sha256);
        lock (missingLock)
            missing.Remove(entry);
    }

    internal string PathOf(ManifestEntry entry) => CacheFileName.RelativePathIn(FilesFolder, entry.Name);

    private async Task<(DownloadManifest? Manifest, List<ManifestEntry>? Missing, string? Error)> LoadManifestAsync(string version, CancellationToken token)
    {
        var fileName = PackageLayout.ManifestFile(version);
        DownloadManifest? manifest = null;
        string? error = null;
        if (Mode is PackageMode.Host or PackageMode.Web)
        {
            var cached = CacheFileName.PathIn(ManifestFolder, fileName);
            if (File.Exists(cached))
            {
                try
                {
                    manifest = DownloadManifest.Parse(version, await File.ReadAllTextAsync(cached, token).ConfigureAwait(false));
                }
                catch (Exception e) when (e is FormatException or IOException)
                {
                    PackageFetch.TryDelete(cached);
                }
            }

            if (manifest is null)
            {
                var (text, fetchError) = await PackageFetch.TextAsync(Http, Remote!, fileName, null, ManifestLimit, token).ConfigureAwait(false);
                if (text is null)
                    return (null, null, fetchError);
                try
                {
                    manifest = DownloadManifest.Parse(version, text);
                }
                catch (FormatException e)
                {
                    return (null, null, e.Message);
                }

                Directory.CreateDirectory(ManifestFolder);
                Directory.CreateDirectory(TempFolder);
                var temp = Path.Combine(TempFolder, Guid.NewGuid().ToString("N") + ".part");
                await File.WriteAllTextAsync(temp, text, token).ConfigureAwait(false);
                File.Move(temp, cached, overwrite: true);
            }
        }
        else
        {
            var (text, readError) = await ReadLocal(fileName).ConfigureAwait(false);
            if (text is null)
                return (null, null, readError);
            try
            {
                manifest = DownloadManifest.Parse(version, text);
            }
            catch (FormatException e)
            {
                return (null, null, e.Message);
            }
        }

        var need = new List<ManifestEntry>();
        foreach (var entry in manifest.Entries)
        {
            if (!await IsInPlaceAsync(entry, token).ConfigureAwait(false))
                need.Add(entry);
        }

        return (manifest, need, error);
    }

    private async Task<bool> IsInPlaceAsync(ManifestEntry entry, CancellationToken token)
    {
        var path = PathOf(entry);
        var info = new FileInfo(path);
        if (!info.Exists || info.Length != entry.Size)
            return false;
        // A file checked in this run and not touched since is not hashed again.
        if (verified.TryGetValue(entry.Name, out var known) && known.Length == info.Length && known.Written == info.LastWriteTimeUtc
            && known.Sha256 == entry.Sha256)
            return true;
        try
        {
            if (await PackageFetch.HashFileAsync(path, token).ConfigureAwait(false) != entry.Sha256)
                return false;
        }
        catch (IOException)
        {
            return false;
        }

        verified[entry.Name] = (info.Length, info.LastWriteTimeUtc, entry.Sha256);
        return true;
    }

    private async Task<(string? Text, string? Error)> ReadLocal(string fileName)
    {
        try
        {
            return (await File.ReadAllTextAsync(CacheFileName.PathIn(FilesFolder, fileName)).ConfigureAwait(false), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }
}
