namespace Visoralumen.Engine.Text;

/// <summary>What happens to lines below the bottom of the box.</summary>
public enum VerticalOverflow
{
    /// <summary>They are drawn beyond the box.</summary>
    Overflow,

    /// <summary>Lines that do not fit whole are dropped.</summary>
    Truncate,
}
