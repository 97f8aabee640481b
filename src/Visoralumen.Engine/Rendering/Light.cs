using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// A directional light: it shines along its object's forward axis on every lit material in the
/// world. It counts from when it is enabled until it is disabled; the first two enabled lights
/// take part, see <see cref="Lighting"/>.
/// </summary>
public sealed class Light : Component
{
    public Color Color = Color.White;

    public float Intensity = 1f;

    protected override void OnEnable() => Lighting.Add(this);

    protected override void OnDisable() => Lighting.Remove(this);
}
