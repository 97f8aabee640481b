namespace Visoralumen.Engine.Platform;

/// <summary>What the host learned about the graphics device when it opened the window.</summary>
public sealed record GraphicsInfo
{
    public string Name { get; init; } = "unknown";

    public int DeviceId { get; init; }

    public string Vendor { get; init; } = "unknown";

    public int VendorId { get; init; }

    /// <summary>The drawing interface, for example OpenGL.</summary>
    public string Api { get; init; } = "Null";

    public string Version { get; init; } = string.Empty;

    public int MemoryMb { get; init; }

    public bool MultiThreaded { get; init; }

    public int RenderTargetCount { get; init; } = 1;
}
