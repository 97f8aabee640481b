using Microsoft.Xna.Framework.Graphics;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using EngineTexture = Visoralumen.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using EngineFilter = Visoralumen.Engine.Rendering.TextureFilter;
using XnaFilter = Microsoft.Xna.Framework.Graphics.TextureFilter;

namespace Visoralumen.Desktop.Rendering;

/// <summary>
/// Puts the engine's draw list on the GPU: one upload of the frame's vertices and indices into
/// buffers that grow as needed, then one draw call per batch. Textures are uploaded the first
/// time they are drawn, again when their version changes, and freed when the engine releases them.
/// Plain-colour batches skip texture sampling, and batches that can only cover what is beneath them
/// (an opaque picture or plain colour at full alpha) are written without blending: with a software
/// rasteriser both cost far less per pixel, and the result is the same.
/// It also reads the last frame back for screen captures by drawing it once more off screen.
/// </summary>
internal sealed class GpuRenderer : IRenderer, IScreenCapture, IDisposable
{
    private const int Stride = 24;

    private static readonly VertexDeclaration Declaration = new(
        Stride,
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(16, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly BasicEffect solid;
    private readonly Dictionary<int, Uploaded> textures = [];
    private readonly List<int> collected = [];
    // A picture dropped without being disposed can only vanish in a garbage collection, so its GPU copy is
    // looked for once after each one.
    private int sweptAtCollection = GC.CollectionCount(0);
    private readonly BlendState additive = new()
    {
        Name = "Additive premultiplied",
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly RasterizerState plain = new() { CullMode = CullMode.None, MultiSampleAntiAlias = true };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, MultiSampleAntiAlias = true, ScissorTestEnable = true };
    // Smooth sampling takes the nearer mip level rather than blending two: a software rasteriser
    // samples a fifth faster so, and the pictures still do not shimmer when drawn small.
    private readonly SamplerState smoothWrap = new() { Filter = XnaFilter.LinearMipPoint, AddressU = TextureAddressMode.Wrap, AddressV = TextureAddressMode.Wrap };
    private readonly SamplerState smoothClamp = new() { Filter = XnaFilter.LinearMipPoint, AddressU = TextureAddressMode.Clamp, AddressV = TextureAddressMode.Clamp };
    private DynamicVertexBuffer? vertexBuffer;
    private DynamicIndexBuffer? indexBuffer;
    private RenderTarget2D? captureTarget;
    private byte[] mipScratchA = [];
    private byte[] mipScratchB = [];
    private DrawList? last;

    // Pictures of this frame still being decoded: their batches are left out until they are ready.
    private readonly HashSet<int> notReady = [];

    public GpuRenderer(GraphicsDevice device)
    {
        this.device = device;
        effect = Effect(device, textured: true);
        solid = Effect(device, textured: false);
    }

    /// <summary>Number of textures held on the GPU.</summary>
    public int TextureCount => textures.Count;

    /// <summary>The bytes the uploaded pictures take, their smaller levels included.</summary>
    public long TextureBytes => textures.Values.Sum(u => (long)u.Gpu.Width * u.Gpu.Height * 4 * (u.Gpu.LevelCount > 1 ? 4 : 3) / 3);

    public void Draw(DrawList list)
    {
        last = list;
        Render(list, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
    }

    /// <summary>Draws the last frame again into an off-screen target and saves it.</summary>
    public bool SavePng(string path)
    {
        if (last is null)
            return false;
        var w = device.PresentationParameters.BackBufferWidth;
        var h = device.PresentationParameters.BackBufferHeight;
        if (captureTarget is null || captureTarget.Width != w || captureTarget.Height != h)
        {
            captureTarget?.Dispose();
            captureTarget = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 4, RenderTargetUsage.DiscardContents);
        }

        device.SetRenderTarget(captureTarget);
        try
        {
            // A saved picture shows every picture of the frame, so it waits for those still being decoded.
            Render(last, w, h, waitForPictures: true);
        }
        finally
        {
            device.SetRenderTarget(null);
        }

        var pixels = new byte[w * h * 4];
        captureTarget.GetData(pixels);
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
        return true;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            t.Gpu.Dispose();
        textures.Clear();
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        captureTarget?.Dispose();
        effect.Dispose();
        solid.Dispose();
        additive.Dispose();
        plain.Dispose();
        smoothWrap.Dispose();
        smoothClamp.Dispose();
        clipped.Dispose();
    }

    private void Render(DrawList list, int width, int height, bool waitForPictures = false)
    {
        FreeReleased();
        UploadPictures(list, waitForPictures);
        device.Viewport = new Viewport(0, 0, width, height);
        var c = list.ClearColor;
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, new XnaColor(c.R, c.G, c.B, c.A), 1f, 0);
        if (list.IndexCount == 0)
        {
            foreach (ref readonly var clear in list.Clears)
                ApplyClear(clear, width, height);
            return;
        }

        Upload(list);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        var batches = list.Batches;
        var clears = list.Clears;
        var nextClear = 0;
        for (var i = 0; i < batches.Length; i++)
        {
            while (nextClear < clears.Length && clears[nextClear].BeforeBatch <= i)
                ApplyClear(clears[nextClear++], width, height);
            ref readonly var batch = ref batches[i];
            if (batch.IndexCount == 0 || (notReady.Count > 0 && batch.State.Texture is { } t && notReady.Contains(t.Id)))
                continue;
            var pass = Apply(list, batch, width, height);
            pass.CurrentTechnique.Passes[0].Apply();
            device.DrawIndexedPrimitives(Microsoft.Xna.Framework.Graphics.PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
        }

        while (nextClear < clears.Length)
            ApplyClear(clears[nextClear++], width, height);
    }

    /// <summary>
    /// Sends the pictures this frame draws that the GPU lacks or holds in an older version, before
    /// the first draw: the device waits for all drawing queued so far after each upload, and at this
    /// point nothing of the frame is queued yet. A picture drawn for the first time whose file is
    /// still to be decoded is decoded aside and left out until it is ready, a frame or two later,
    /// unless <paramref name="waitForPictures"/>.
    /// </summary>
    private void UploadPictures(DrawList list, bool waitForPictures)
    {
        notReady.Clear();
        EngineTexture? last = null;
        foreach (ref readonly var batch in list.Batches)
        {
            var texture = batch.State.Texture;
            if (texture is null || ReferenceEquals(texture, last) || ReferenceEquals(texture, EngineTexture.White) || batch.IndexCount == 0)
                continue;
            last = texture;
            if (!waitForPictures && !textures.ContainsKey(texture.Id) && !texture.PixelsReady())
            {
                notReady.Add(texture.Id);
                continue;
            }

            GetGpuTexture(texture, out _);
        }
    }

    /// <summary>A camera's clear, of the whole window or of its viewport.</summary>
    private void ApplyClear(in ClearCommand clear, int width, int height)
    {
        var options = ClearOptions.DepthBuffer | ClearOptions.Stencil;
        if (!clear.Depth)
            options = 0;
        if (clear.Color is not null)
            options |= ClearOptions.Target;
        if (options == 0)
            return;
        var c = clear.Color ?? default;
        var colour = new XnaColor(c.R, c.G, c.B, c.A);
        if (clear.Area is not { } a)
        {
            device.Clear(options, colour, 1f, 0);
            return;
        }

        var x0 = Math.Clamp(a.X, 0, width);
        var x1 = Math.Clamp(a.X + a.Width, 0, width);
        var top = Math.Clamp(height - (a.Y + a.Height), 0, height);
        var bottom = Math.Clamp(height - a.Y, 0, height);
        if (x1 <= x0 || bottom <= top)
            return;
        // The device clears its viewport, and only with the scissor test on does it stop there.
        device.RasterizerState = clipped;
        device.Viewport = new Viewport(x0, top, x1 - x0, bottom - top);
        device.ScissorRectangle = new XnaRectangle(x0, top, x1 - x0, bottom - top);
        device.Clear(options, colour, 1f, 0);
        device.Viewport = new Viewport(0, 0, width, height);
    }

    private void Upload(DrawList list)
    {
        if (vertexBuffer is null || vertexBuffer.VertexCount < list.VertexCount)
        {
            vertexBuffer?.Dispose();
            vertexBuffer = new DynamicVertexBuffer(device, Declaration, Grow(vertexBuffer?.VertexCount ?? 0, list.VertexCount), BufferUsage.WriteOnly);
        }

        if (indexBuffer is null || indexBuffer.IndexCount < list.IndexCount)
        {
            indexBuffer?.Dispose();
            indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, Grow(indexBuffer?.IndexCount ?? 0, list.IndexCount), BufferUsage.WriteOnly);
        }

        vertexBuffer.SetData(0, list.Vertices, 0, list.VertexCount, Stride, SetDataOptions.Discard);
        indexBuffer.SetData(0, list.Indices, 0, list.IndexCount, SetDataOptions.Discard);
    }

    private static int Grow(int current, int needed)
    {
        var size = Math.Max(4096, current);
        while (size < needed)
            size *= 2;
        return size;
    }

    /// <summary>Sets the device up for one batch and returns the effect that draws it.</summary>
    private BasicEffect Apply(DrawList list, in DrawBatch batch, int width, int height)
    {
        var state = batch.State;
        var texture = state.Texture ?? EngineTexture.White;
        BasicEffect pass;
        bool opaqueTexture;
        if (ReferenceEquals(texture, EngineTexture.White))
        {
            pass = solid;
            opaqueTexture = true;
        }
        else
        {
            pass = effect;
            effect.Texture = GetGpuTexture(texture, out opaqueTexture);
            device.SamplerStates[0] = (texture.Filter, texture.Repeat) switch
            {
                (EngineFilter.Point, true) => SamplerState.PointWrap,
                (EngineFilter.Point, false) => SamplerState.PointClamp,
                (_, true) => smoothWrap,
                _ => smoothClamp,
            };
        }

        var m = state.ViewProjection;
        pass.Projection = new XnaMatrix(
            m.M11, m.M12, m.M13, m.M14,
            m.M21, m.M22, m.M23, m.M24,
            m.M31, m.M32, m.M33, m.M34,
            m.M41, m.M42, m.M43, m.M44);

        // With premultiplied alpha, a source of full alpha replaces what is beneath it, exactly as
        // an unblended write does. The depth test below still follows the batch's own blend mode.
        device.BlendState = state.Blend switch
        {
            BlendMode.Additive => additive,
            BlendMode.Opaque => BlendState.Opaque,
            _ when opaqueTexture && FullAlpha(list, batch) => BlendState.Opaque,
            _ => BlendState.AlphaBlend,
        };
        device.DepthStencilState = !state.DepthTest
            ? DepthStencilState.None
            : state.Blend == BlendMode.Opaque ? DepthStencilState.Default : DepthStencilState.DepthRead;

        if (state.Scissor is { } s)
        {
            // The engine's rectangles start at the lower-left corner; the device's at the top-left.
            var x0 = Math.Clamp(s.X, 0, width);
            var x1 = Math.Clamp(s.X + s.Width, 0, width);
            var top = Math.Clamp(height - (s.Y + s.Height), 0, height);
            var bottom = Math.Clamp(height - s.Y, 0, height);
            device.RasterizerState = clipped;
            device.ScissorRectangle = new XnaRectangle(x0, top, x1 - x0, bottom - top);
        }
        else
        {
            device.RasterizerState = plain;
        }

        return pass;
    }

    /// <summary>An effect of vertex colour, times the texture when <paramref name="textured"/>, unlit.</summary>
    private static BasicEffect Effect(GraphicsDevice device, bool textured) => new(device)
    {
        VertexColorEnabled = true,
        TextureEnabled = textured,
        LightingEnabled = false,
        World = XnaMatrix.Identity,
        View = XnaMatrix.Identity,
    };

    /// <summary>True when every pixel of an RGBA8 picture has full alpha.</summary>
    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        var words = MemoryMarshal.Cast<byte, uint>(pixels);
        var mask = new Vector<uint>(0xFF000000u);
        var i = 0;
        for (; i + Vector<uint>.Count <= words.Length; i += Vector<uint>.Count)
        {
            if (!Vector.EqualsAll(new Vector<uint>(words[i..]) & mask, mask))
                return false;
        }

        for (; i < words.Length; i++)
        {
            if (words[i] < 0xFF000000u)
                return false;
        }

        return true;
    }

    /// <summary>True when every vertex of the batch has full alpha.</summary>
    private static bool FullAlpha(DrawList list, in DrawBatch batch)
    {
        var vertices = list.Vertices;
        var indices = list.Indices.AsSpan(batch.FirstIndex, batch.IndexCount);
        foreach (var i in indices)
        {
            if (vertices[i].Color < 0xFF000000u)
                return false;
        }

        return true;
    }

    private Texture2D GetGpuTexture(EngineTexture texture, out bool opaque)
    {
        if (textures.TryGetValue(texture.Id, out var up))
        {
            if (up.Version == texture.Version)
            {
                opaque = up.Opaque;
                return up.Gpu;
            }

            var (top, count) = texture.TakeChangedRows();
            opaque = up.Gpu.LevelCount == 1 && count < texture.Height
                ? WriteRows(up, texture, top, count)
                : WriteLevels(up.Gpu, texture);
            textures[texture.Id] = up with { Version = texture.Version, Opaque = opaque };
            texture.ReleasePixels();
            return up.Gpu;
        }

        var gpu = new Texture2D(device, texture.Width, texture.Height, texture.Mipmaps, SurfaceFormat.Color);
        texture.TakeChangedRows();
        opaque = WriteLevels(gpu, texture);
        textures[texture.Id] = new Uploaded(gpu, texture.Version, new WeakReference<EngineTexture>(texture), opaque);
        texture.ReleasePixels();
        return gpu;
    }

    /// <summary>Sends the changed rows of a picture without smaller levels; true when every pixel still has full alpha.</summary>
    private static bool WriteRows(in Uploaded up, EngineTexture texture, int top, int count)
    {
        if (count == 0)
            return up.Opaque;
        var pixels = texture.Pixels;
        var rowBytes = texture.Width * 4;
        up.Gpu.SetData(0, new XnaRectangle(0, top, texture.Width, count), pixels, top * rowBytes, count * rowBytes);
        return up.Opaque && IsOpaque(pixels.AsSpan(top * rowBytes, count * rowBytes));
    }

    /// <summary>Uploads the picture and its smaller levels; true when every pixel has full alpha.</summary>
    private bool WriteLevels(Texture2D gpu, EngineTexture texture)
    {
        var pixels = texture.Pixels;
        gpu.SetData(0, null, pixels, 0, pixels.Length);
        var opaque = IsOpaque(pixels);
        if (gpu.LevelCount <= 1)
            return opaque;

        var need = Math.Max(1, texture.Width / 2) * Math.Max(1, texture.Height / 2) * 4;
        if (mipScratchA.Length < need)
        {
            mipScratchA = new byte[need];
            mipScratchB = new byte[need];
        }

        ReadOnlySpan<byte> source = pixels;
        int w = texture.Width, h = texture.Height;
        var target = mipScratchA;
        for (var level = 1; level < gpu.LevelCount; level++)
        {
            (w, h) = MipChain.Downsample(source, w, h, target);
            gpu.SetData(level, null, target, 0, w * h * 4);
            source = target.AsSpan(0, w * h * 4);
            target = ReferenceEquals(target, mipScratchA) ? mipScratchB : mipScratchA;
        }

        return opaque;
    }

    /// <summary>
    /// Frees the GPU copies of disposed pictures and, after each garbage collection, of pictures that were
    /// dropped without being disposed (a scene's pictures once the scene lets go of them), which would
    /// otherwise stay on the GPU for the rest of the run.
    /// </summary>
    private void FreeReleased()
    {
        while (EngineTexture.TryTakeReleased(out var id))
        {
            if (textures.Remove(id, out var up))
                up.Gpu.Dispose();
        }

        var collections = GC.CollectionCount(0);
        if (collections == sweptAtCollection)
            return;
        sweptAtCollection = collections;
        foreach (var (id, up) in textures)
        {
            if (!up.Source.TryGetTarget(out _))
                collected.Add(id);
        }

        foreach (var id in collected)
        {
            if (textures.Remove(id, out var up))
                up.Gpu.Dispose();
        }

        collected.Clear();
    }

    private readonly record struct Uploaded(Texture2D Gpu, int Version, WeakReference<EngineTexture> Source, bool Opaque);
}
