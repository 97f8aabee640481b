namespace Visoralumen.Engine.Packages;

/// <summary>How a package operation ended: success, or failure with a text for the log.</summary>
public sealed record PackageResult(bool Succeeded, string? Error = null, string? Value = null)
{
    public static readonly PackageResult Success = new(true);

    public static PackageResult Fail(string error) => new(false, error);
}
