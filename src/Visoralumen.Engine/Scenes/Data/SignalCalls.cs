using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// Binds signals from code with a method-call expression, which is read into a <see cref="Binding"/>
/// (method name and constant argument), never kept as a closure: <c>button.Clicked.Calls(game, g => g.StartGame(0))</c>.
/// Only a single call of a public method on the lambda's parameter is accepted, with no argument, a
/// constant or captured value, or (for a signal with a value) the signal's value itself.
/// </summary>
public static class SignalCalls
{
    /// <summary>Binds <paramref name="call"/> on <paramref name="target"/>.</summary>
    public static Signal Calls<T>(this Signal signal, T target, Expression<Action<T>> call)
        where T : Component
    {
        signal.Bindings.Add(Read(target, call.Parameters[0], null, call.Body));
        return signal;
    }

    /// <summary>Binds a call with a fixed argument (or none); the signal's value is not passed.</summary>
    public static Signal<TValue> Calls<T, TValue>(this Signal<TValue> signal, T target, Expression<Action<T>> call)
        where T : Component
    {
        signal.Bindings.Add(Read(target, call.Parameters[0], null, call.Body));
        return signal;
    }

    /// <summary>Binds a call that receives the signal's value: <c>toggle.ValueChanged.Calls(game, (g, on) => g.Toggle_Music(on))</c>.</summary>
    public static Signal<TValue> Calls<T, TValue>(this Signal<TValue> signal, T target, Expression<Action<T, TValue>> call)
        where T : Component
    {
        signal.Bindings.Add(Read(target, call.Parameters[0], call.Parameters[1], call.Body));
        return signal;
    }

    private static Binding Read(Component target, ParameterExpression self, ParameterExpression? value, Expression body)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (body is not MethodCallExpression call || Strip(call.Object) != self)
            throw new ArgumentException($"A binding must be one method call on the target, such as g => g.Start(1); got {body}.");
        var method = call.Method;
        if (method.IsStatic || !method.IsPublic || method.IsGenericMethod || call.Arguments.Count > 1)
            throw new ArgumentException($"{method.Name} must be a public method of {target.GetType().Name} taking at most one argument.");
        if (Overloads(target.GetType(), method.Name, call.Arguments.Count) > 1)
            throw new ArgumentException($"{target.GetType().Name}.{method.Name} is overloaded; a binding stores only the name, so give the methods distinct names.");

        var binding = new Binding(target, method.Name);
        if (call.Arguments.Count == 0)
            return binding;
        var argument = Strip(call.Arguments[0]);
        if (value is not null && argument == value)
        {
            binding.PassValue = true;
            return binding;
        }

        binding.Argument = Storable(Evaluate(argument, self, value), method.GetParameters()[0].ParameterType);
        return binding;
    }

    private static int Overloads(Type type, string name, int count)
    {
        var n = 0;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name == name && m.GetParameters().Length == count)
                n++;
        }

        return n;
    }

    private static Expression? Strip(Expression? e)
    {
        while (e is UnaryExpression { NodeType: ExpressionType.Convert or ExpressionType.ConvertChecked } u)
            e = u.Operand;
        return e;
    }

    /// <summary>A constant, or a value captured from the enclosing code (a chain of fields ending in the closure).</summary>
    private static object? Evaluate(Expression? e, ParameterExpression self, ParameterExpression? value)
    {
        switch (e)
        {
            case ConstantExpression c:
                return c.Value;
            case MemberExpression { Member: FieldInfo f } m when m.Expression is null || Captured(m.Expression):
                return f.GetValue(m.Expression is null ? null : Evaluate(m.Expression, self, value));
            default:
                throw new ArgumentException($"A binding's argument must be a constant or a captured value; got {e}.");
        }
    }

    private static bool Captured(Expression e) => e is ConstantExpression || (e is MemberExpression { Member: FieldInfo } m && (m.Expression is null || Captured(m.Expression)));

    private static object? Storable(object? v, Type parameter)
    {
        switch (v)
        {
            case null or bool or int or long or float or double or string or Enum or EngineObject:
                return v;
            case sbyte or byte or short or ushort or char:
                return Convert.ToInt32(v, CultureInfo.InvariantCulture);
            case uint u:
                return (long)u;
            default:
                throw new ArgumentException($"A binding cannot store an argument of type {v.GetType().Name} for a {parameter.Name} parameter.");
        }
    }
}
