/*
 * Walks the settings of every component in a built scene and collects problems instead of stopping
 * at the first. Validate creates one Walk per scene and hands it each component; Members lists the
 * settings through SavedMember, and Value descends into lists and records, which leads back to
 * Members. Bindings met on the way are compared by reflection with the methods of their target.
 * The path text grows with each step, so a problem names the exact element, and Check turns a
 * non-empty result into one exception.
 */
using System.Collections;
using System.Reflection;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// Checks a built scene before it is shipped: every binding has a live target with a public method
/// of that name whose parameters fit what the binding passes, and every member marked
/// <see cref="RequiredAttribute"/> is set. The content build fails on any problem.
/// </summary>
public static class SceneValidator
{
    public static IReadOnlyList<SceneProblem> Validate(Scene scene)
    {
        // One Walk serves the whole scene, so a record shared by several components is checked
        // once, under the first path that reaches it.
        var walk = new Walk(scene.Name);
        foreach (var o in scene.AllObjects())
        {
            // Objects and components already being destroyed are left out, so their unset members
            // raise no problems.
            if (o.IsDestroying)
                continue;
            var objectPath = PathOf(o);
            foreach (var c in o.Components)
            {
                if (!c.IsDestroying)
                    walk.Members(c, $"{objectPath} ({c.GetType().Name})");
            }
        }

        return walk.Problems;
    }

    /// <summary>Throws with every problem of the scene, one a line, when there is any.</summary>
    public static void Check(Scene scene)
    {
        var problems = Validate(scene);
        if (problems.Count > 0)
            throw new SceneDataException(string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// Climbs the parents and puts each name in front, giving for example "Root/Door/Handle".
    /// </summary>
    private static string PathOf(SceneObject o)
    {
        var name = o.Name;
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            name = t.Owner.Name + "/" + name;
        return name;
    }

    /// <summary>
    /// IsPrimitive also covers bool, char and the native integers, which are excluded here. Decimal
    /// is not a primitive type, so it does not count as numeric.
    /// </summary>
    private static bool IsNumeric(Type t) => t.IsPrimitive && t != typeof(bool) && t != typeof(char) && t != typeof(IntPtr) && t != typeof(UIntPtr);

    /// <summary>
    /// Judges by types alone, as the signal's value is not known yet. Any number fits any other
    /// number, e.g. an int signal and a float parameter, and an enum parameter takes an int or a
    /// string.
    /// </summary>
    private static bool ValueFits(Type value, Type parameter) =>
        parameter.IsAssignableFrom(value) || (IsNumeric(value) && IsNumeric(parameter)) || (parameter.IsEnum && (value == typeof(int) || value == typeof(string)));

    /// <summary>
    /// Judges a fixed argument, whose value is known, so text for an enum parameter must really
    /// parse as one of its values; the match is case-sensitive.
    /// </summary>
    private static bool ArgumentFits(object argument, Type parameter)
    {
        if (parameter.IsInstanceOfType(argument))
            return true;
        if (argument is EngineObject)
            return false;
        if (parameter.IsEnum)
            return argument is string s ? Enum.TryParse(parameter, s, out _) : IsNumeric(argument.GetType());
        return IsNumeric(argument.GetType()) && IsNumeric(parameter);
    }

    private sealed class Walk(string scene)
    {
        /// <summary>
        /// Compares by reference because records may define equality by value: two equal but
        /// separate records must both be checked. It also ends the walk when records refer to each
        /// other in a circle.
        /// </summary>
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        public List<SceneProblem> Problems { get; } = [];

        public void Members(object target, string path)
        {
            foreach (var m in SavedMember.For(target.GetType()))
            {
                var v = m.Get(target);
                var where = $"{path}.{m.Name}";
                // A reference to a dead or dying engine object counts as unset, although the field
                // itself is not null.
                if (m.Required && (v is null || v is EngineObject { IsAlive: false } || v is EngineObject { IsDestroying: true }))
                    Problems.Add(new SceneProblem(scene, where, "is required but not set"));
                Value(v, m.Type, where);
            }
        }

        /// <summary>
        /// The declared type picks the case, not the type of the value. A kind without a case, such
        /// as a plain reference to another object, ends the descent here.
        /// </summary>
        private void Value(object? v, Type declared, string path)
        {
            if (v is null)
                return;
            switch (ValueKinds.Of(declared))
            {
                case ValueKind.Array:
                case ValueKind.List:
                    {
                        var element = ValueKinds.ElementOf(declared);
                        var i = 0;
                        // The index goes into the path, so the third element of Items is reported
                        // as "Items[2]".
                        foreach (var e in (IEnumerable)v)
                            Value(e, element, $"{path}[{i++}]");
                        break;
                    }

                case ValueKind.Signal:
                    // A plain signal carries no value, so null is passed as the value type and
                    // Check looks only at the binding's own argument.
                    Bindings(((Signal)v).Bindings, null, path);
                    break;
                case ValueKind.SignalOf:
                    Bindings(GraphWriter.BindingsOf(v), declared.GetGenericArguments()[0], path);
                    break;
                case ValueKind.Binding:
                    Binding((Binding)v, null, path);
                    break;
                // A struct is boxed anew on each read, so remembering its reference would be
                // useless and it is always entered. A class instance is entered only the first
                // time it is seen.
                case ValueKind.Record when !v.GetType().IsPrimitive && (v.GetType().IsValueType || seen.Add(v)):
                    Members(v, path);
                    break;
            }
        }

        private void Bindings(List<Binding> list, Type? valueType, string path)
        {
            for (var i = 0; i < list.Count; i++)
                Binding(list[i], valueType, $"{path}[{i}]");
        }

        private void Binding(Binding b, Type? valueType, string path)
        {
            var problem = Check(b, valueType);
            if (problem is not null)
                Problems.Add(new SceneProblem(scene, path, problem));
        }

        /// <summary>
        /// Returns the first problem found, or null when the binding can be called. The target is
        /// tested first because the later steps need its type.
        /// </summary>
        private static string? Check(Binding b, Type? valueType)
        {
            if (b.Target is null || !b.Target.IsAlive || b.Target.IsDestroying)
                return $"the binding to {(b.Method.Length > 0 ? b.Method : "a method")} has no target";
            var type = b.Target.GetType();
            if (b.Method.Length == 0)
                return $"the binding to {type.Name} names no method";
            // Sorts the methods of that name by parameter count: none counts those without
            // parameters, one holds those with a single parameter. Longer overloads are ignored,
            // as a binding passes at most one value.
            var one = new List<MethodInfo>();
            var none = 0;
            foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (m.Name != b.Method || m.IsGenericMethodDefinition)
                    continue;
                var n = m.GetParameters().Length;
                if (n == 0)
                    none++;
                else if (n == 1)
                    one.Add(m);
            }

            if (none == 0 && one.Count == 0)
                return $"{type.Name} has no public method {b.Method} taking at most one argument";
            // Open() beside Open(float) is allowed, since the presence of a value tells them
            // apart; Open(int) beside Open(float) is not.
            if (none > 1 || one.Count > 1)
                return $"{type.Name}.{b.Method} is overloaded, so a binding cannot tell which to call";

            // A passed signal value takes precedence over the fixed argument, which is not
            // examined in this branch. Without a value type the check falls through to that
            // argument.
            if (b.PassValue && valueType is not null)
            {
                // A method without a parameter may listen to a signal with a value; the value is dropped.
                if (one.Count == 0)
                    return null;
                var p = one[0].GetParameters()[0].ParameterType;
                return ValueFits(valueType, p) ? null : $"{type.Name}.{b.Method} takes a {p.Name}, not the signal's {valueType.Name}";
            }

            if (b.Argument is not null)
            {
                if (one.Count == 0)
                    return $"{type.Name}.{b.Method} takes no argument but the binding gives {b.Argument}";
                var p = one[0].GetParameters()[0].ParameterType;
                return ArgumentFits(b.Argument, p) ? null : $"{type.Name}.{b.Method} takes a {p.Name}, not {b.Argument} ({b.Argument.GetType().Name})";
            }

            // With neither value nor argument only a method without parameters can be called; at
            // this point none is 0 or 1.
            return none == 1 ? null : $"{type.Name}.{b.Method} takes an argument but the binding gives none";
        }
    }
}
