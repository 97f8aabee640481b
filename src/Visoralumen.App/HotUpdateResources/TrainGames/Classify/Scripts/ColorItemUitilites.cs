using Visoralumen.Engine.Mathematics;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>A ball's id is its colour as one 24-bit number, R × 65536 + G × 256 + B in 8-bit channels; alpha takes no part.</summary>
public static class ColorItemUitilites
{
    public static int ColorToIntId(Color color) => (Channel(color.R) << 16) | (Channel(color.G) << 8) | Channel(color.B);

    public static Color IntIdToColor(int id) => new(((id >> 16) & 0xFF) / 255f, ((id >> 8) & 0xFF) / 255f, (id & 0xFF) / 255f, 1f);

    private static int Channel(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
}
