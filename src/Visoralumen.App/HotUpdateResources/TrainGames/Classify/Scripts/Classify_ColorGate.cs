using Visoralumen.Engine.Signals;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// A gate that shows which colours belong to it. Life cycle: from creation to destruction it
/// listens for new colours; a colour signalled for this gate lights the next of its indicators
/// (colours beyond the indicators are not shown). Resetting hides the indicators again.
/// </summary>
public sealed class Classify_ColorGate : Classify_Gate
{
    public SpriteRenderer[] ColorsIndicators = [];

#pragma warning disable SA1307, IDE1006 // the game's established names
    public int colorsCount;
#pragma warning restore SA1307, IDE1006

    private IGate? _gate;

    public override void ResetGate()
    {
        base.ResetGate();
        foreach (var indicator in ColorsIndicators)
        {
            if (indicator is not null)
                indicator.Owner.Active = false;
        }

        colorsCount = 0;
    }

    protected override void OnCreate() => Signals.Get<NewItemSignal>().Add(OnNewItem);

    protected override void OnDestroy() => Signals.Get<NewItemSignal>().Remove(OnNewItem);

    private void OnNewItem(int id, IGate signalled)
    {
        _gate = signalled;

        // A gate knows its colours by name: no gate's name may be part of another's.
        if (_gate.ToString()?.Contains(Owner.Name, StringComparison.Ordinal) != true)
            return;
        colorsCount++;
        if (ColorsIndicators.Length < colorsCount || ColorsIndicators[colorsCount - 1] is not { } indicator)
            return;
        indicator.Color = ColorItemUitilites.IntIdToColor(id);
        indicator.Owner.Active = true;
    }
}
