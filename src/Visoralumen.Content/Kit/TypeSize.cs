namespace Visoralumen.Content;

/// <summary>Text sizes in canvas units; none is smaller than <see cref="Caption"/>, 28 units.</summary>
public static class TypeSize
{
    public const float Title = 52f;

    public const float Heading = 40f;

    public const float Button = 36f;

    public const float Body = 32f;

    public const float Caption = 28f;

    /// <summary>Scores, timers, counts.</summary>
    public const float Number = 60f;

    /// <summary>The smallest size any text may have.</summary>
    public const float Smallest = 28f;
}
