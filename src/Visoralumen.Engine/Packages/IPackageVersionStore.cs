namespace Visoralumen.Engine.Packages;

/// <summary>Keeps the version of each package's last complete download across runs (the preference store).</summary>
public interface IPackageVersionStore
{
    /// <summary>The stored text, or an empty text when there is none.</summary>
    string GetString(string key);

    void SetString(string key, string value);
}
