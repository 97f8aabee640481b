using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>Side tabs: a picture over a label, lit orange while chosen, for a column of choices.</summary>
public static partial class Kit
{
    /// <summary>
    /// A chip of a toggle group: white with an outline, orange with white text while on. Its object
    /// is named <paramref name="name"/>; its label's object is named "Label".
    /// </summary>
    public static Toggle Chip(string name, string label, string icon, float width = 150, float height = 116, bool on = false)
    {
        var o = Box(name, width, MathF.Max(MinTouch, height));
        var off = Face(o, Palette.Card, ButtonRadius, Palette.Outline);
        var onLook = o.AddChild("On", rect: true);
        Stretch(onLook);
        Face(onLook, Palette.Accent, ButtonRadius, shadow: false).RaycastTarget = false;
        Place(o, Icon(icon, height * 0.42f), new Vector2(0.5f, 1f), new Vector2(0, -12));
        var text = Place(o, Text(label, TypeSize.Caption, on ? Palette.OnDark : Palette.Ink, bold: true, width: width - 12, height: 40), new Vector2(0.5f, 0f), new Vector2(0, 10 + Visoralumen.Content.Pictures.KitPictures.Lip));
        text.Owner.Name = "Label";
        var toggle = Control<Toggle>(o, off);
        toggle.SetIsOnWithoutNotify(on);
        onLook.Active = on;
        var look = o.AddComponent<ToggleLook>();
        look.Toggle = toggle;
        look.On = onLook;
        look.Label = text;
        look.LabelOn = Palette.OnDark;
        look.LabelOff = Palette.Ink;
        return toggle;
    }
}
