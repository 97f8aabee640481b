namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The view after a completed level: shows the result; play the next level or go home.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_EndGameViewController : KR_ResultView
{
    public override void OnShow() => ShowResult();

    public override void OnClose() => Owner.Active = false;
}
