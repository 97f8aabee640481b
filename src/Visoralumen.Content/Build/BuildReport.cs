namespace Visoralumen.Content.Build;

/// <summary>What a content build did: the packages it wrote, those it left as they were, and every problem found.</summary>
public sealed class BuildReport
{
    public List<string> Written { get; } = [];

    public List<string> Unchanged { get; } = [];

    public List<string> Problems { get; } = [];

    public bool Succeeded => Problems.Count == 0;
}
