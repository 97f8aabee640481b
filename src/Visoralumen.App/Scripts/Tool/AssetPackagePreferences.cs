using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Storage;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>The stored package versions in the preference store, so a logout's delete-all drops them too.</summary>
public sealed class AssetPackagePreferences : IPackageVersionStore
{
    public string GetString(string key) => Preferences.GetString(key, string.Empty);

    public void SetString(string key, string value) => Preferences.SetString(key, value);
}
