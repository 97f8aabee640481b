/*
 * Draws the parts of the scene that depend on stored progress or on the screen in use: the stage
 * list, the blanked task screens, the 3x3 grid and the equation text. The stage list is redrawn
 * when a kind is chosen and when a stage ends. Screens are blanked when training is confirmed,
 * before the countdown. Child objects are found by name or position, so renaming or reordering
 * them in the scene changes what is drawn.
 */
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>The stage list and the task screens.</summary>
public sealed partial class BrainGamesGameManager
{
    public const string Blank = " ";

    /// <summary>Shows locks, numbers and best stars on the first <paramref name="numberLevels"/> entries of the stage list.</summary>
    public void RaitingStarsSetInLevelsList(string gameName, int numberLevels)
    {
        if (levelsList is null)
            return;
        var entries = levelsList.Transform;
        // Stages count from 1 and children from 0. The loop ends at the shorter of the two, so a
        // stage without an entry is skipped.
        for (var i = 1; i <= numberLevels && i <= entries.ChildCount; i++)
        {
            var entry = entries.GetChild(i - 1);
            // The first value is 1 for an open stage, the second is the number of stars to light.
            var data = playerDataManager.GetGamesData(gameName, i);
            var open = data[0] == 1;
            if (entry.Find("image_lock_icon")?.Owner.GetComponent<Image>() is { } lockIcon)
                lockIcon.Sprite = open ? IMG_pass : IMG_lock;
            if (entry.Find("Text_Level_Number")?.Owner is { } number)
                number.Active = open;
            var k = 0;
            for (var c = 0; c < entry.ChildCount; c++)
            {
                var child = entry.GetChild(c).Owner;
                if (!child.Name.StartsWith("Image_star_", StringComparison.Ordinal) || child.GetComponent<Image>() is not { } star)
                    continue;
                // Counts star children only, so icons and texts between them do not shift the
                // score: 2 points light the first two stars in child order.
                k++;
                star.Sprite = k <= data[1] ? starImageOn : starImageOff;
            }
        }
    }

    /// <summary>Blanks the buttons and the named task screen before a stage's first task.</summary>
    public void ResetGameScreensAndButtons(string name)
    {
        SetButtonsText(Blank, Blank, Blank, Blank);
        switch (name)
        {
            case "SimpleScreen":
            case "Matrix5x5":
            case "Matrix6x6":
            case "Matrix_6x4_Txt":
            case "MovingNumberScreen":
            case "Cross":
                if (ScreenNamed(name) is { } screen)
                {
                    // Inactive texts are included, so nothing from the sample shows up when they
                    // are switched on later.
                    foreach (var t in screen.GetComponentsInChildren<Text>(includeInactive: true))
                        t.Content = Blank;
                }

                break;
            case "TwoMatrix3x4AndTextSymbolScreen":
                if (ScreenNamed(name) is { } pictures)
                {
                    if (pictures.GetComponentInChildren<Text>(includeInactive: true) is { } first)
                        first.Content = Blank;
                    foreach (var group in (string[])["LeftGroup", "RightGroup"])
                    {
                        if (pictures.Transform.Find(group) is not { } g)
                            continue;
                        for (var i = 0; i < g.ChildCount; i++)
                        {
                            if (g.GetChild(i).Owner.GetComponent<Image>() is { } cell)
                            {
                                cell.Sprite = null;
                                // White with alpha 0 hides the cell. Whatever fills it later has
                                // to restore the colour as well as the sprite.
                                cell.Color = new Color(1, 1, 1, 0);
                            }
                        }
                    }
                }

                break;
            case "Matrix3x3":
                if (ScreenNamed(name) is { } grid)
                {
                    // The digits stay in place and are only dimmed to about 0.31 alpha, because
                    // SetScreenMatrix3x3Values reads each cell's digit from its text.
                    for (var i = 0; i < grid.Transform.ChildCount; i++)
                    {
                        var cell = grid.Transform.GetChild(i).Owner;
                        if (cell.GetComponent<Image>() is { } image)
                            image.Color = new Color(1, 1, 1, 80 / 255f);
                        if (cell.GetComponentInChildren<Text>(includeInactive: true) is { } text)
                            text.Color = new Color(0, 0, 0, 80 / 255f);
                    }
                }

                break;
            // Only the screen is left as it was; the buttons are already blank by now.
            default:
                Log.Error("Incorrect screen name");
                break;
        }
    }

    /// <summary>Lights the cells whose digit is one of <paramref name="values"/>; the others stay dim.</summary>
    public void SetScreenMatrix3x3Values(int[] values)
    {
        if (screen_Matrix3x3 is null)
            return;
        var cells = screen_Matrix3x3.Transform;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            var cell = cells.GetChild(i).Owner;
            var image = cell.GetComponent<Image>();
            var text = cell.GetComponentInChildren<Text>(includeInactive: true);
            var lit = false;
            // The match is by the digit shown, not by cell position: values 2 and 7 light the
            // cells reading "2" and "7". A cell whose text is no number stays dim.
            if (text is not null && int.TryParse(text.Content, out var digit))
                lit = Array.IndexOf(values, digit) >= 0;
            var alpha = lit ? 1f : 0.5f;
            if (image is not null)
                image.Color = image.Color with { A = alpha };
            // Only alpha changes, so each cell keeps its own colour.
            if (text is not null)
                text.Color = text.Color with { A = alpha };
        }
    }

    /// <summary>Fills the equation's brackets: 1 the first one, anything else every one left.</summary>
    public void ForEquationGame_SetValueOnScreen(int numberValue, string value)
    {
        if (screen_SimpleScreen?.GetComponentInChildren<Text>(includeInactive: true) is not { } t)
            return;
        // The first bracket "[ ]" is three characters long and must open the text: "[ ] + [ ] = 9"
        // with "4" becomes "4 + [ ] = 9". The second pick "5" then replaces the bracket that is
        // left, giving "4 + 5 = 9".
        if (numberValue == 1)
            t.Content = value + (t.Content.Length > 3 ? t.Content[3..] : string.Empty);
        else
            t.Content = t.Content.Replace("[ ]", value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives null both for an unknown name and for a screen that is not set, so callers test the
    /// result.
    /// </summary>
    private SceneObject? ScreenNamed(string name) => name switch
    {
        "SimpleScreen" => screen_SimpleScreen,
        "Matrix5x5" => screen_Matrix5x5,
        "Matrix6x6" => screen_Matrix6x6,
        "Matrix_6x4_Txt" => screen_Matrix6x4_Txt,
        "MovingNumberScreen" => screen_MovingNumber,
        "Cross" => screen_Cross,
        "TwoMatrix3x4AndTextSymbolScreen" => screen_TwoMatrix3x4AndTextSymbolScreen,
        "Matrix3x3" => screen_Matrix3x3,
        _ => null,
    };
}
