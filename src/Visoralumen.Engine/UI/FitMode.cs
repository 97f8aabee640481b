namespace Visoralumen.Engine.UI;

/// <summary>What a size fitter sets a rectangle's size to along one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,
    MinSize,
    PreferredSize,
}
