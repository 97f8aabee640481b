using System.Reflection;

namespace Visoralumen.Content.Build;

/// <summary>Finds the scene definitions of an assembly: every concrete class with a public constructor that implements <see cref="ISceneDefinition"/>.</summary>
public static class SceneRegistry
{
    public static IReadOnlyList<ISceneDefinition> FromAssembly(Assembly assembly)
    {
        var list = new List<ISceneDefinition>();
        foreach (var t in assembly.GetTypes())
        {
            if (t.IsClass && !t.IsAbstract && typeof(ISceneDefinition).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
                list.Add((ISceneDefinition)Activator.CreateInstance(t)!);
        }

        list.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return list;
    }
}
