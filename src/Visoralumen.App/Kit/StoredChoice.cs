namespace Visoralumen.App.Kit;

/// <summary>Reads back a choice that a game stored as an index into one of its lists.</summary>
public static class StoredChoice
{
    /// <summary>The stored index when it is inside a list of <paramref name="count"/>; otherwise (a shorter list, or junk) the first.</summary>
    public static int InRange(int index, int count) => index >= 0 && index < count ? index : 0;
}
