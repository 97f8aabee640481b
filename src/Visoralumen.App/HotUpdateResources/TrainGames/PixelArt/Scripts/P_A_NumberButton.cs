using System.Globalization;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// A number in the palette, in its colour. Life cycle: the palette makes it from the template and
/// colours it; when it starts it shows its number, or the tick when its number is already
/// finished. A click selects its number; when the number's last tile is painted it shows the tick
/// and takes no more presses.
/// </summary>
public sealed class P_A_NumberButton : Component
{
    public Text? numberText;
    public SceneObject? checkedIcon;
    public Image? image;
    public Button? button;

    public int number { get; set; }

    public P_A_BottomButtons? bottomButtons { get; set; }

    public bool isComplete { get; private set; }

    public Color color { get; private set; }

    /// <summary>Perceived brightness: below 0.5 takes white writing and a white marker.</summary>
    public static float Luminance(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    public void SetColor(Color c)
    {
        color = c;
        if (image is not null)
            image.Color = new Color(c.R, c.G, c.B, 1f);
        if (numberText is not null)
            numberText.Color = Luminance(c) < 0.5f ? Color.White : new Color(0, 0, 0, 1);
    }

    public void Setup(int n, Color c, bool complete, P_A_BottomButtons owner)
    {
        number = n;
        bottomButtons = owner;
        SetColor(c);
        Show();
        if (complete)
            CompletePainting();
    }

    public void CompletePainting()
    {
        isComplete = true;
        if (button is not null)
            button.Interactable = false;
        if (numberText is not null)
            numberText.Owner.Active = false;
        if (checkedIcon is not null)
            checkedIcon.Active = true;
    }

    public void OnClick()
    {
        if (isComplete || bottomButtons is null)
            return;
        bottomButtons.Select(this);
    }

    protected override void OnStart()
    {
        Show();
        if (isComplete)
            CompletePainting();
    }

    private void Show()
    {
        if (numberText is not null)
            numberText.Content = number.ToString(CultureInfo.InvariantCulture);
        if (checkedIcon is not null && !isComplete)
            checkedIcon.Active = false;
    }
}
