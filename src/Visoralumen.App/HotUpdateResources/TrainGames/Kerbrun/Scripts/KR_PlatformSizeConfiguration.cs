namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>A platform size a level may draw, with its weight.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_PlatformSizeConfiguration
{
    public KR_PlatformSize platformSize;
    public float frequency = 0.1f;

    public KR_PlatformSize PlatformSize => platformSize;

    public float Frequency => frequency;
}
