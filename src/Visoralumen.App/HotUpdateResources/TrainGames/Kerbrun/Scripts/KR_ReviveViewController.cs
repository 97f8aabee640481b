using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The view after the first death of a run: it fades in over 1 s and shows the result; play again or go home.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_ReviveViewController : KR_ResultView
{
    public CanvasGroup? uiGroup;

    public override void OnShow()
    {
        FadeInGroup(uiGroup, 1f, 0f);
        ShowResult();
    }

    public override void OnClose()
    {
        if (uiGroup is not null)
            uiGroup.Alpha = 0;
        Owner.Active = false;
    }
}
