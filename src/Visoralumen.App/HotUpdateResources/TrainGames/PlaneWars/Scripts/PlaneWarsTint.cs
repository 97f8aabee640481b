using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PlaneWars.Scripts;

/// <summary>
/// Every plane is drawn twice, a blue and a red copy of one sprite, so that each eye behind
/// red and blue glasses sees one of them. Which copy is which is drawn at random.
/// </summary>
public static class PlaneWarsTint
{
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>Gives the two renderers blue and red, left blue or right blue with equal chance; the alpha each had is kept.</summary>
    public static void Paint(SpriteRenderer? left, SpriteRenderer? right)
    {
        var leftBlue = Rand.Value < 0.5f;
        Set(left, leftBlue ? Blue : Red);
        Set(right, leftBlue ? Red : Blue);
    }

    private static void Set(SpriteRenderer? renderer, Color color)
    {
        if (renderer is not null)
            renderer.Color = new Color(color.R, color.G, color.B, renderer.Color.A);
    }
}
