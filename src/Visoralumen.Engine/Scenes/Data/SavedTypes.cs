using System.Reflection;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// The types scene data may name. Only components and record types of the engine and the app
/// assemblies, and types whitelisted here, are ever created by the loader: a package carries
/// data, never code, so a type name in it is looked up in these assemblies alone.
/// The whitelist is cleared when the engine resets.
/// </summary>
public static class SavedTypes
{
    private const string AppAssemblyName = "Visoralumen.App";
    private static readonly HashSet<Type> ExtraTypes = [];
    private static Assembly? appAssembly;
    private static bool appLooked;

    static SavedTypes() => EngineHost.OnReset(Clear);

    /// <summary>Allows one more component or record type, e.g. one defined by a test.</summary>
    public static void Allow(Type type)
    {
        lock (ExtraTypes)
            ExtraTypes.Add(type);
    }

    public static bool IsAllowed(Type type)
    {
        if (type.IsGenericType || type.IsPointer || type.IsByRef || type.IsArray || typeof(Delegate).IsAssignableFrom(type))
            return false;
        var asm = type.Assembly;
        if (asm == typeof(Component).Assembly || asm == AppAssembly())
            return true;
        lock (ExtraTypes)
            return ExtraTypes.Contains(type);
    }

    /// <summary>Finds a type named in scene data among the allowed ones; null when it is not one of them.</summary>
    public static Type? Find(string fullName)
    {
        if (string.IsNullOrEmpty(fullName) || fullName.Contains(',', StringComparison.Ordinal) || fullName.Contains('[', StringComparison.Ordinal))
            return null;
        Type? hit = typeof(Component).Assembly.GetType(fullName, throwOnError: false) ?? AppAssembly()?.GetType(fullName, throwOnError: false);
        if (hit is null)
        {
            lock (ExtraTypes)
            {
                foreach (var t in ExtraTypes)
                {
                    if (t.FullName == fullName)
                        hit = t;
                }
            }
        }

        return hit is not null && IsAllowed(hit) ? hit : null;
    }

    /// <summary>A type the loader may create: allowed, concrete, with a public constructor without parameters.</summary>
    internal static bool IsCreatable(Type type) =>
        IsAllowed(type) && !type.IsAbstract && !type.IsInterface && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);

    internal static string NameOf(Type type) => type.FullName ?? type.Name;

    private static Assembly? AppAssembly()
    {
        if (appAssembly is not null || appLooked)
            return appAssembly;
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (a.GetName().Name == AppAssemblyName)
                appAssembly = a;
        }

        if (appAssembly is null)
        {
            try
            {
                appAssembly = Assembly.Load(new AssemblyName(AppAssemblyName));
            }
            catch (IOException)
            {
                // A host without the app (the engine's own tests) allows the engine alone.
            }
        }

        appLooked = true;
        return appAssembly;
    }

    private static void Clear()
    {
        lock (ExtraTypes)
            ExtraTypes.Clear();
    }
}
