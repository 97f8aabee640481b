using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// How a renderer's triangles look: a shader kind and named properties ("_Color", "_MainTex" and any
/// floats a component wants to keep with it). Render queues below <see cref="TransparentQueue"/>
/// draw opaque with depth writes; from it on the renderer's triangles blend and sort back to front.
/// Every change bumps <see cref="Version"/>, so renderers rebuild their cached vertices only then.
/// </summary>
public sealed class Material : IAsset
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly Dictionary<string, float> floats = [];
    private ShaderKind shader;
    private int renderQueue = OpaqueQueue;
    private BlendMode blend = BlendMode.Alpha;
    private System.Numerics.Vector2 textureScale = System.Numerics.Vector2.One;
    private System.Numerics.Vector2 textureOffset;

    public Material(ShaderKind shader = ShaderKind.Lit, Color? color = null, Texture? texture = null)
    {
        this.shader = shader;
        colors[ColorProperty] = color ?? Color.White;
        textures[MainTextureProperty] = texture;
    }

    /// <summary>A copy with the same shader, queue and properties, for a renderer that changes its own look.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        renderQueue = source.renderQueue;
        blend = source.blend;
        textureScale = source.textureScale;
        textureOffset = source.textureOffset;
        Name = source.Name;
        foreach (var kv in source.colors)
            colors[kv.Key] = kv.Value;
        foreach (var kv in source.textures)
            textures[kv.Key] = kv.Value;
        foreach (var kv in source.floats)
            floats[kv.Key] = kv.Value;
    }

    public string Name { get; set; } = string.Empty;

    public string? AssetKey { get; set; }

    public int Version { get; private set; } = 1;

    public ShaderKind Shader
    {
        get => shader;
        set => Change(ref shader, value);
    }

    public int RenderQueue
    {
        get => renderQueue;
        set => Change(ref renderQueue, value);
    }

    public bool Transparent
    {
        get => renderQueue >= TransparentQueue;
        set => RenderQueue = value ? Math.Max(renderQueue, TransparentQueue) : Math.Min(renderQueue, OpaqueQueue);
    }

    /// <summary>How transparent triangles blend; opaque ones ignore it.</summary>
    public BlendMode Blend
    {
        get => blend;
        set => Change(ref blend, value);
    }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>
    /// Scales a mesh's texture coordinates before <see cref="TextureOffset"/> is added, so many
    /// renderers can share one mesh and each show its own part of a picture (or tile it).
    /// </summary>
    public System.Numerics.Vector2 TextureScale
    {
        get => textureScale;
        set => Change(ref textureScale, value);
    }

    /// <summary>Added to a mesh's scaled texture coordinates; in texture units, v growing downwards.</summary>
    public System.Numerics.Vector2 TextureOffset
    {
        get => textureOffset;
        set => Change(ref textureOffset, value);
    }

    /// <summary>A transparent unlit material that shows vertex colours: lines, particles, sprites, tile boards.</summary>
    public static Material TransparentVertexColor(Texture? texture = null) =>
        new(ShaderKind.VertexColor, Color.White, texture) { RenderQueue = TransparentQueue };

    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetColor(string name, Color value)
    {
        if (colors.TryGetValue(name, out var old) && old == value)
            return;
        colors[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public void SetTexture(string name, Texture? value)
    {
        if (textures.TryGetValue(name, out var old) && old == value)
            return;
        textures[name] = value;
        Version++;
    }

    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetFloat(string name, float value)
    {
        if (floats.TryGetValue(name, out var old) && old == value)
            return;
        floats[name] = value;
        Version++;
    }

    public override string ToString() => $"Material {Name} ({shader})";

    private void Change<T>(ref T field, T value)
        where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Version++;
    }
}
