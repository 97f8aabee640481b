using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// Base of everything a camera draws. While enabled on an active object it is listed for the
/// cameras, which cull it by <see cref="WorldBounds"/> and its object's layer, draw opaque ones
/// first and transparent ones by render queue, <see cref="SortingOrder"/> and distance, far first.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The material shared with other renderers; see <see cref="Material"/> for an own copy.</summary>
    public Material? SharedMaterial;

    /// <summary>Order among transparent renderers of one queue: higher draws later, on top.</summary>
    public int SortingOrder;

    private Material? ownMaterial;

    /// <summary>
    /// This renderer's own material: the first read copies the shared one, so changing its colour
    /// leaves other renderers alone. Setting it makes the given material the shared one.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (SharedMaterial is null)
                return null;
            if (ownMaterial != SharedMaterial)
            {
                ownMaterial = new Material(SharedMaterial);
                SharedMaterial = ownMaterial;
            }

            return ownMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>The box, in world space, that holds everything this renderer draws.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Whether the camera draws this in the blended, sorted pass.</summary>
    public virtual bool IsTransparent => SharedMaterial?.Transparent ?? true;

    /// <summary>Render queue used to order the sorted pass.</summary>
    public int Queue => SharedMaterial?.RenderQueue ?? Material.TransparentQueue;

    internal int RegistryIndex { get; set; } = -1;

    internal int Serial { get; set; }

    /// <summary>Appends this renderer's triangles for one camera.</summary>
    public abstract void Draw(RenderContext context);

    protected override void OnEnable() => RendererRegistry.Add(this);

    protected override void OnDisable() => RendererRegistry.Remove(this);
}
