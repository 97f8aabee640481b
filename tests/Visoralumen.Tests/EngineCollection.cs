namespace Visoralumen.Tests;

/// <summary>The engine keeps its state in statics, so tests that run it go one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
