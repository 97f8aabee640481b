namespace Visoralumen.Engine.Scenes;

/// <summary>
/// A call stored as data: a target component, the name of one of its public methods and an
/// optional argument (string, int, float, bool, or a scene reference). Copying a template
/// remaps the target to the copy's component, so a copied button calls its copy.
/// </summary>
public sealed class Binding
{
    public Binding()
    {
    }

    public Binding(Component target, string method, object? argument = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    public Component? Target { get; set; }

    public string Method { get; set; } = string.Empty;

    public object? Argument { get; set; }

    /// <summary>When true, the signal's own value (a toggle's state, a slider's value) is passed instead of <see cref="Argument"/>.</summary>
    public bool PassValue { get; set; }

    public override string ToString() => $"{Target?.GetType().Name}.{Method}({Argument})";
}
