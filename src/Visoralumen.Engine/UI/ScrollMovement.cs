namespace Visoralumen.Engine.UI;

/// <summary>What a scroll view does when its content is moved past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an edge, harder the further it goes, and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
