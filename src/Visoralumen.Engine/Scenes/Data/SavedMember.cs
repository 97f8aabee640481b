/*
 * Lists the settings of a type by reflection and reads or writes them on an instance. For builds
 * the list on the first request for a type and caches it; Find searches that same list by name.
 * Build walks from the base class down to the type itself, filters the public instance members and
 * lets a derived member replace a base member of the same name. Get and Set then hide whether a
 * field or a property lies behind the entry.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// One setting of a component or record as the graph walk sees it: a public instance field, a
/// property marked <see cref="SavedAttribute"/>, or a signal property. Members without a setter
/// are filled in place.
/// </summary>
internal sealed class SavedMember
{
    /// <summary>
    /// The cached arrays are handed out without copying, so callers must not change them. Two
    /// threads may build the same type at once, but only one result is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, SavedMember[]> Cache = new();
    /// <summary>
    /// Exactly one of field and property is set, depending on the constructor used; Get and Set
    /// rely on that.
    /// </summary>
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private SavedMember(FieldInfo f)
    {
        field = f;
        Name = f.Name;
        Type = f.FieldType;
        // A readonly field counts as having no setter, so its existing value is filled in place.
        CanSet = !f.IsInitOnly;
        Required = f.IsDefined(typeof(RequiredAttribute), true);
    }

    private SavedMember(PropertyInfo p)
    {
        property = p;
        Name = p.Name;
        Type = p.PropertyType;
        // An init accessor is a public setter to reflection, so such properties count as settable;
        // a private setter does not.
        CanSet = p.SetMethod is { IsPublic: true };
        Required = p.IsDefined(typeof(RequiredAttribute), true);
    }

    public string Name { get; }

    public Type Type { get; }

    public bool CanSet { get; }

    public bool Required { get; }

    public static SavedMember[] For(Type type) => Cache.GetOrAdd(type, Build);

    public static SavedMember? Find(Type type, string name)
    {
        foreach (var m in For(type))
        {
            if (m.Name == name)
                return m;
        }

        return null;
    }

    public object? Get(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    /// <summary>
    /// Does not check CanSet. For a struct the target is a box, so only that box changes and the
    /// caller must store it back where it came from.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (field is not null)
            field.SetValue(target, value);
        else
            property!.SetValue(target, value);
    }

    private static SavedMember[] Build(Type type)
    {
        // Base classes first, each in declaration order, so saved data reads like the source.
        var chain = new List<Type>();
        // Stops at the engine's base classes, so members declared on Component or EngineObject
        // themselves are not listed as settings.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(ValueType); t = t.BaseType)
            chain.Insert(0, t);
        var list = new List<SavedMember>();
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            var members = new List<MemberInfo>();
            members.AddRange(t.GetFields(Flags));
            members.AddRange(t.GetProperties(Flags));
            // Field tokens sort below property tokens, so within one class the fields come first
            // and then the properties.
            members.Sort(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var m in members)
            {
                // Tested before anything else, so NonSaved wins over Saved and over the rule for
                // signals.
                if (m.IsDefined(typeof(NonSavedAttribute), true))
                    continue;
                SavedMember? saved = m switch
                {
                    FieldInfo f when !typeof(Delegate).IsAssignableFrom(f.FieldType) => new SavedMember(f),
                    PropertyInfo p when IsSavedProperty(p) => new SavedMember(p),
                    _ => null,
                };
                if (saved is null)
                    continue;
                // A derived member that hides or overrides a base one takes over its entry and
                // moves to the end: A, B with A redeclared becomes B, A. Names therefore stay
                // unique, which Find needs.
                list.RemoveAll(x => x.Name == saved.Name);
                list.Add(saved);
            }
        }

        return [.. list];
    }

    private static bool IsSavedProperty(PropertyInfo p)
    {
        // An indexer cannot be read without arguments, and a property without a public getter
        // cannot be saved.
        if (p.GetIndexParameters().Length > 0 || p.GetMethod is not { IsPublic: true })
            return false;
        if (p.IsDefined(typeof(SavedAttribute), true))
            return true;

        // A control's signals hold bindings, which are scene data, even when exposed as get-only properties.
        var t = p.PropertyType;
        return t == typeof(Signal) || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Signal<>));
    }
}
