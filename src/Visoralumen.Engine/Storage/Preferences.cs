using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Storage;

/// <summary>
/// The app's key-value store of integers, floats and texts, kept in
/// <see cref="Services.DataFolder"/>. Reads come from memory; the changes of a frame are written
/// together at the frame's end and when the app quits, so a killed process loses at most its
/// last frame. A value read as the wrong kind gives the default.
/// </summary>
public static class Preferences
{
    private static readonly PreferenceFlush FlushSystem = new();
    private static PreferenceStore? store;

    static Preferences() => EngineHost.OnReset(Close);

    /// <summary>Transactions written since the store was opened.</summary>
    internal static int CommitCount => store?.Commits ?? 0;

    internal static PreferenceStore Store
    {
        get
        {
            if (store is not null && store.Folder == Services.DataFolder)
                return store;
            if (store is not null)
            {
                Save();
                store.Dispose();
            }

            store = PreferenceStore.Open(Services.DataFolder);
            EngineLoop.AddSystem(FlushSystem);
            EngineLoop.Quitting -= Save;
            EngineLoop.Quitting += Save;
            return store;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        Store.Values.TryGetValue(key, out var v) && v is long l ? (int)l : defaultValue;

    public static void SetInt(string key, int value) => Store.Set(key, (long)value);

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.Values.TryGetValue(key, out var v) && v is double d ? (float)d : defaultValue;

    /// <summary>
    /// Stores a float. The database cannot hold "not a number", and such a value in the queue would
    /// fail every later write, so it is refused with a warning and the old value stays.
    /// </summary>
    public static void SetFloat(string key, float value)
    {
        if (float.IsNaN(value))
        {
            Log.Warning($"The preference \"{key}\" was not changed: its new value is not a number.");
            return;
        }

        Store.Set(key, (double)value);
    }

    public static string GetString(string key, string defaultValue = "") =>
        Store.Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static void SetString(string key, string value) => Store.Set(key, value ?? string.Empty);

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    public static void Delete(string key) => Store.Delete(key);

    /// <summary>Deletes every value; the protected store is separate.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes now.</summary>
    public static void Save()
    {
        try
        {
            store?.Flush();
        }
        catch (Exception e)
        {
            Log.Exception(e, "saving preferences");
        }
    }

    internal static void FlushIfOpen()
    {
        if (store is { IsDirty: true })
            Save();
    }

    /// <summary>Forgets the in-memory state; the file stays and is read again on next use.</summary>
    private static void Close()
    {
        store?.Dispose();
        store = null;
    }
}
