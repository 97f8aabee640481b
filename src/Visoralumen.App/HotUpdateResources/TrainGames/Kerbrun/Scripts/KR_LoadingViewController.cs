/*
 * Shows the progress that KR_LoadingManager passes to SetLoadingAmount. The bar takes the amount
 * as a fraction of 1, OnShow and OnClose empty it, and OnUpdate swaps the two backgrounds on its
 * own timer, independent of the progress.
 */
using System.Globalization;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The loading view: a filled bar with its per cent text, over two backgrounds shown in turn every 0.4 s.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_LoadingViewController : KR_BaseViewController
{
    public float _timer;
    public SceneObject? ImageBg1;
    public SceneObject? ImageBg2;
    public Text? loadingPercentText;
    public Image? loadingSliderImage;

    public void SetLoadingAmount(float amount)
    {
        if (loadingSliderImage is not null)
            loadingSliderImage.FillAmount = amount;
        // An amount of 0.5 reads "Loading...50%"; the invariant culture keeps the decimal sign a
        // point in any locale.
        if (loadingPercentText is not null)
            loadingPercentText.Content = "Loading..." + EasyType.Round2(amount * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public override void OnShow() => SetFill(0);

    public override void OnClose()
    {
        SetFill(0);
        Owner.Active = false;
    }

    protected override void OnUpdate()
    {
        _timer += Time.DeltaTime;
        if (_timer <= 0.4f || ImageBg1 is null || ImageBg2 is null)
            return;
        _timer = 0;
        // Read before either background is switched, so that one is set active and the other
        // inactive after the swap.
        var first = ImageBg1.ActiveInHierarchy;
        ImageBg1.Active = !first;
        ImageBg2.Active = first;
    }

    private void SetFill(float a)
    {
        if (loadingSliderImage is not null)
            loadingSliderImage.FillAmount = a;
    }
}
