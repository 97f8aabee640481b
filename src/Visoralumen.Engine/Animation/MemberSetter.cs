/*
 * Lets animation curves drive arbitrary public members without reflection on each frame.
 * ResolveTarget first turns a curve's path and component name into an object, then Create compiles
 * a delegate that writes one float into a member chain of that object. Both answer null when a
 * name does not match, which the animator's binding logs and then skips. Reflection and
 * compilation happen only while binding.
 */
using System.Linq.Expressions;
using System.Reflection;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Animation;

/// <summary>
/// Compiles a setter for a member chain on one target, such as "Color.A" on an image: the
/// struct members on the way are read, changed and written back. Built once per clip binding,
/// so sampling a curve is a plain delegate call.
/// </summary>
internal static class MemberSetter
{
    /// <summary>
    /// Walks the names by declared type, not by the value found at run time, so a member that only
    /// a subclass declares is found on the target itself but not further down the chain.
    /// </summary>
    public static Action<float>? Create(object target, string property)
    {
        var names = property.Split('.');
        var type = target.GetType();
        var members = new MemberInfo[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var m = Find(type, names[i]);
            if (m is null)
                return null;
            members[i] = m;
            type = MemberType(m);
        }

        if (!Writable(members[^1]) || !IsKeyable(type))
            return null;

        var value = Expression.Parameter(typeof(float), "value");
        var locals = new List<ParameterExpression>();
        var body = new List<Expression>();
        // holders[i] is the expression that member i is read from, kept so the write-back below
        // can assign to the same place.
        var holders = new Expression[names.Length];
        Expression current = Expression.Constant(target, target.GetType());
        for (var i = 0; i < names.Length - 1; i++)
        {
            holders[i] = current;
            var local = Expression.Variable(MemberType(members[i]));
            locals.Add(local);
            body.Add(Expression.Assign(local, Expression.MakeMemberAccess(current, members[i])));
            current = local;
        }

        holders[^1] = current;
        body.Add(Expression.Assign(Expression.MakeMemberAccess(current, members[^1]), Convert(value, type)));

        // Value types on the way were copies: write them back, innermost first.
        for (var i = names.Length - 2; i >= 0; i--)
        {
            // For "Color.A" with a struct Color this yields: local = target.Color; local.A =
            // value; target.Color = local. A reference-type member ends the walk, because the
            // change already landed in the shared object and nothing further out was copied.
            if (!MemberType(members[i]).IsValueType)
                break;
            if (!Writable(members[i]))
                return null;
            body.Add(Expression.Assign(Expression.MakeMemberAccess(holders[i], members[i]), locals[i]));
        }

        return Expression.Lambda<Action<float>>(Expression.Block(locals, body), value).Compile();
    }

    private static bool IsKeyable(Type t) => t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(bool);

    private static Expression Convert(ParameterExpression value, Type to)
    {
        if (to == typeof(float))
            return value;
        if (to == typeof(bool))
            return Expression.GreaterThan(value, Expression.Constant(0.5f));
        // Rounding comes first because the cast alone would truncate 2.7 to 2 instead of 3.
        // MathF.Round sends halves to the even number, so 2.5 gives 2 and 3.5 gives 4.
        if (to == typeof(int))
            return Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), [typeof(float)])!, value), typeof(int));
        return Expression.Convert(value, to);
    }

    private static MemberInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        // Names are case-sensitive, and a property wins over a field.
        return (MemberInfo?)type.GetProperty(name, flags) ?? type.GetField(name, flags);
    }

    private static Type MemberType(MemberInfo m) => m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;

    private static bool Writable(MemberInfo m) => m is PropertyInfo p ? p.CanWrite && p.SetMethod is { IsPublic: true } : !((FieldInfo)m).IsInitOnly;

    /// <summary>Finds what a clip curve keys below an object: the object, its transform or one of its components.</summary>
    public static object? ResolveTarget(SceneObject root, string path, string component)
    {
        var t = string.IsNullOrEmpty(path) ? root.Transform : root.Transform.Find(path);
        if (t is null)
            return null;
        var o = t.Owner;
        if (component is "SceneObject" or "GameObject")
            return o;
        if (component is "Transform" or "RectTransform")
            return o.Transform;
        foreach (var c in o.Components)
        {
            // Climbing the base types lets a curve that names a base class match a derived
            // component. The first match in component order wins, and the climb stops before
            // Component itself.
            for (var type = c.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                if (type.Name == component || type.FullName == component)
                    return c;
            }
        }

        return null;
    }
}
