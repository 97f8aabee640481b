namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View.Other;

/// <summary>The way a carousel moves by itself.</summary>
public enum SwipeDir
{
    BottomToTop = 1,
    TopToBottom = 2,
    LeftToRight = 3,
    RightToLeft = 4,
}
