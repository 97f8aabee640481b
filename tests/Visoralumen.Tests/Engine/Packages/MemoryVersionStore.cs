using Visoralumen.Engine.Packages;

namespace Visoralumen.Tests.Engine.Packages;

/// <summary>The preference store as the package manager sees it; kept by a test across simulated restarts.</summary>
public sealed class MemoryVersionStore : IPackageVersionStore
{
    public Dictionary<string, string> Values { get; } = [];

    public string GetString(string key) => Values.GetValueOrDefault(key, string.Empty);

    public void SetString(string key, string value) => Values[key] = value;
}
