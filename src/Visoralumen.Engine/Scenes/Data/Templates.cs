using System.Numerics;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// Copies a template: the object, its children and every component's settings, by the same walk
/// that saves scenes. References inside the template point into the copy (a copied button calls
/// the copy's components); references outside it, and assets, stay the same objects. The copy is
/// complete before it goes live, so its <c>OnCreate</c> sees every field set.
/// </summary>
public static class Templates
{
    /// <summary>Copies <paramref name="original"/>. Without a parent the copy is a root at the original's world pose; <paramref name="position"/> and <paramref name="rotation"/> are in world space.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null) =>
        Copy(original, parent, position, rotation, out _);

    /// <summary>Copies the object that holds <paramref name="component"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
        where T : Component
    {
        Copy(component.Owner, parent, position, rotation, out var map);
        return (T)map(component)!;
    }

    private static SceneObject Copy(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation, out Func<EngineObject, EngineObject?> map)
    {
        if (!original.IsAlive)
            throw new InvalidOperationException($"{original} was destroyed and cannot be copied.");
        var writer = new GraphWriter(copy: true);
        var roots = writer.WriteRoots([original]);
        var reader = new GraphReader(null, writer.Externals);
        var copy = reader.ReadObject(roots[0], parent, holdInactive: true);
        if (parent is null)
        {
            copy.Transform.LocalPosition = original.Transform.Position;
            copy.Transform.LocalRotation = original.Transform.Rotation;
        }

        if (position is { } p)
            copy.Transform.Position = p;
        if (rotation is { } r)
            copy.Transform.Rotation = r;
        reader.Fill();
        copy.Active = original.Active;
        map = o => reader.Find(writer.IdOf(o));
        return copy;
    }
}
