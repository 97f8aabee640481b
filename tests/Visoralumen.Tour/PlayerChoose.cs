using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>The player's dropdown operation: open the list and pick an option, scrolling to it when needed.</summary>
public sealed partial class Player
{
    /// <summary>
    /// Presses the dropdown named <paramref name="dropdown"/> and then the option <paramref name="option"/>
    /// in its list, turning the wheel over the list until the option is in view; fails when the option
    /// never shows or the caption does not change to it.
    /// </summary>
    public async Task Choose(string dropdown, string option)
    {
        var d = await Find(dropdown, "a dropdown", o => o.Name == dropdown && Visible(o) && o.GetComponent<Dropdown>() is { } c && c.IsInteractable() ? c : null);
        if (!d.IsExpanded)
            await ClickAt(CentreOf(d.RectTransform));
        await Frames(1);
        Toggle? item = null;
        for (var i = 0; i < d.Items.Count; i++)
        {
            if (d.Options[i].Text == option)
                item = d.Items[i];
        }

        if (item is null)
            throw new PlaythroughException($"{Scene}: dropdown \"{dropdown}\" has no option \"{option}\".");
        var list = item.Owner.Transform.Parent!.Parent as Engine.Scenes.RectTransform;
        for (var turn = 0; turn < 30 && !IsOnTop(item.Owner, CentreOf(item.Owner.RectTransform)); turn++)
        {
            var over = list is null ? CentreOf(d.RectTransform) : CentreOf(list);
            var below = CentreOf(item.Owner.RectTransform).Y < over.Y;
            InputQueue.Push(new InputEvent(InputEventKind.PointerMove, over));
            InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: below ? -1 : 1));
            await Frames(2);
        }

        var centre = CentreOf(item.Owner.RectTransform);
        if (!IsOnTop(item.Owner, centre))
            throw new PlaythroughException($"{Scene}: option \"{option}\" of \"{dropdown}\" is covered by {TopName(centre)}.");
        await ClickAt(centre);
        await Frames(2);
        if (d.Value < 0 || d.Value >= d.Options.Count || d.Options[d.Value].Text != option)
            throw new PlaythroughException($"{Scene}: dropdown \"{dropdown}\" shows option {d.Value}, not \"{option}\".");
    }
}
