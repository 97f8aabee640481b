/*
 * Carries out a call stored as data on its live target component by reflection. Invoke picks the
 * argument, asks Resolve for a method that fits, has Convert shape the argument to the parameter
 * type, and logs what the called method throws. Resolve shares one concurrent cache keyed by type,
 * name and parameter count, and failed look-ups are cached too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Visoralumen.Engine.Scenes;

/// <summary>Calls bindings by name, caching the method look-ups.</summary>
public static class BindingInvoker
{
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    /// <summary>Finds the public instance method a binding names, taking no argument or one.</summary>
    public static MethodInfo? Resolve(Type type, string method, int argumentCount) =>
        Cache.GetOrAdd((type, method, argumentCount), static key =>
        {
            foreach (var m in key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3)
                    return m;
            }

            return null;
        });

    public static void Invoke(Binding b, object? value, bool hasValue)
    {
        if (b.Target is null || !b.Target.IsAlive)
            return;
        var type = b.Target.GetType();
        object? argument = b.PassValue && hasValue ? value : b.Argument;
        // The one-parameter method is preferred when there is an argument or PassValue is set.
        // Otherwise the parameterless one wins, and the one-parameter method is only the fallback,
        // called with its type's default value.
        var method = Resolve(type, b.Method, 1);
        object?[]? args = null;
        if (method is not null && (argument is not null || b.PassValue))
            args = [Convert(argument, method.GetParameters()[0].ParameterType)];
        else
            method = Resolve(type, b.Method, 0) ?? method;

        if (method is null)
        {
            Log.Error($"{type.Name} has no method {b.Method} to call.");
            return;
        }

        if (method.GetParameters().Length == 1 && args is null)
            args = [Convert(argument, method.GetParameters()[0].ParameterType)];

        try
        {
            method.Invoke(b.Target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Exception(e.InnerException, $"{type.Name}.{b.Method}");
        }
    }

    private static object? Convert(object? v, Type to)
    {
        if (v is null)
            return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(v))
            return v;
        // An enum argument arrives as a member name or as a number.
        if (to.IsEnum)
            return v is string s ? Enum.Parse(to, s) : Enum.ToObject(to, v);
        // The invariant culture keeps "1.5" the same number on every machine; a float 0.7 passed
        // to an int parameter is rounded to 1.
        return System.Convert.ChangeType(v, to, System.Globalization.CultureInfo.InvariantCulture);
    }
}
