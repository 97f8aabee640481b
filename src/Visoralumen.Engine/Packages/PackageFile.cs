namespace Visoralumen.Engine.Packages;

/// <summary>One file of a package as its manifest lists it: the path inside the package ("/"-separated), its size and SHA-256 (lower-case hex).</summary>
public sealed record PackageFile(string Name, long Size, string Sha256);
