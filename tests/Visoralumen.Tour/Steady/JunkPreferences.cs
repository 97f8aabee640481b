using System.Reflection;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tour.Steady;

/// <summary>
/// Stored preferences replaced by junk, as a damaged file, an older build or a curious user could
/// leave them (including JSON of the wrong shape and numbers out of any range): every key the app names (its key constants) and every key a scene wrote on a clean
/// visit, set to one kind of junk at a time. Protected keys get junk text and a cipher that does
/// not decrypt.
/// </summary>
public static class JunkPreferences
{
    /// <summary>The kinds of junk, by name: each writes one value under a key.</summary>
    public static IReadOnlyList<(string Name, Action<string> Write)> Kinds { get; } =
    [
        ("text that is not JSON", static k => Preferences.SetString(k, "{\"not\": json]]")),
        ("JSON null", static k => Preferences.SetString(k, "null")),
        ("an empty JSON object", static k => Preferences.SetString(k, "{}")),
        ("a JSON list where a record belongs", static k => Preferences.SetString(k, "[{}, null, 3]")),
        ("empty text", static k => Preferences.SetString(k, string.Empty)),
        ("huge text", static k => Preferences.SetString(k, new string('乱', 20_000))),
        ("largest integer", static k => Preferences.SetInt(k, int.MaxValue)),
        ("smallest integer", static k => Preferences.SetInt(k, int.MinValue)),
        ("minus one", static k => Preferences.SetInt(k, -1)),
        ("index out of range", static k => Preferences.SetInt(k, 1000)),
        ("beyond an integer", static k => Preferences.Store.Set(k, long.MaxValue)),
        ("infinite float", static k => Preferences.SetFloat(k, float.PositiveInfinity)),
        ("huge float", static k => Preferences.SetFloat(k, float.MaxValue)),
        ("negative float", static k => Preferences.SetFloat(k, -1e9f)),
    ];

    /// <summary>The junk written under protected keys: readable junk text, and a cipher nothing can read.</summary>
    public static IReadOnlyList<(string Name, Action<string> Write)> ProtectedKinds { get; } =
    [
        ("protected text that is not JSON", static k => ProtectedPreferences.SetString(k, "{[not json")),
        ("protected value that does not decrypt", static k => Preferences.Store.SetProtected(k, "garbage!")),
    ];

    /// <summary>Every preference key the app's code names as a constant.</summary>
    public static IReadOnlyList<string> NamedKeys { get; } = FindNamedKeys();

    /// <summary>The keys stored now, plain and protected.</summary>
    public static (List<string> Plain, List<string> Protected) StoredKeys() =>
        ([.. Preferences.Store.Values.Keys], [.. Preferences.Store.Protected.Keys]);

    /// <summary>Writes one kind of junk under every key; protected keys get the protected kind of the same turn.</summary>
    public static void Write(int kind, IEnumerable<string> plain, IEnumerable<string> protectedKeys)
    {
        foreach (var key in plain)
            Kinds[kind].Write(key);
        foreach (var key in protectedKeys)
            ProtectedKinds[kind % ProtectedKinds.Count].Write(key);
    }

    /// <summary>
    /// The constants the app keeps its keys in: string constants named as keys, the user record's
    /// keys and the jumping game's save keys.
    /// </summary>
    private static List<string> FindNamedKeys()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(GameConst).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if (!field.IsLiteral || field.FieldType != typeof(string))
                    continue;
                var name = field.Name;
                var isKey = name.EndsWith("Key", StringComparison.Ordinal) || name.EndsWith("KEY", StringComparison.Ordinal)
                    || (type == typeof(GameConst) && name.StartsWith("MyUser", StringComparison.Ordinal))
                    || type.Name == "PH_Constants";
                if (isKey && field.GetRawConstantValue() is string { Length: > 0 } value)
                    keys.Add(value);
            }
        }

        return [.. keys];
    }
}
