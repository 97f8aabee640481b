namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// The bytes of a package file for which no richer asset type is registered. Sounds travel in
/// this form until the audio clip decoder is registered with <see cref="Packages.AssetDecoders"/>.
/// </summary>
public sealed class BinaryAsset : IAsset
{
    public BinaryAsset(byte[] data) => Data = data;

    public byte[] Data { get; }

    public string? AssetKey { get; set; }

    public override string ToString() => $"BinaryAsset {AssetKey}";
}
