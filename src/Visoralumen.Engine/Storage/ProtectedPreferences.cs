using Visoralumen.Engine.Platform;

namespace Visoralumen.Engine.Storage;

/// <summary>
/// Secret texts such as the login record. They are encrypted through
/// <see cref="Services.ProtectedStore"/> before they reach memory or disk, kept in their own
/// table of the preference database, and written with the frame's other changes.
/// </summary>
public static class ProtectedPreferences
{
    /// <summary>The decrypted text, or the default when missing or unreadable (another key, damage).</summary>
    public static string? GetString(string key, string? defaultValue = null)
    {
        if (!Preferences.Store.Protected.TryGetValue(key, out var cipher))
            return defaultValue;
        var plain = Services.ProtectedStore.Unprotect(cipher);
        if (plain is null)
            Log.Warning($"The protected value \"{key}\" could not be read back.");
        return plain ?? defaultValue;
    }

    public static void SetString(string key, string value) =>
        Preferences.Store.SetProtected(key, Services.ProtectedStore.Protect(value));

    public static bool Has(string key) => Preferences.Store.Protected.ContainsKey(key);

    public static void Delete(string key) => Preferences.Store.DeleteProtected(key);

    public static void DeleteAll() => Preferences.Store.DeleteAllProtected();
}
