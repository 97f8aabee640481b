/*
 * Builds the screens on which tasks appear and the components, one per kind of task, that use
 * them. TaskScreens makes the screens under one parent and adds the components to a separate
 * holder, then gives each component the texts, groups or cells it needs. Screens start inactive
 * and components start disabled. Seven kinds share the single text line of the simple screen, so
 * two of them enabled together would work on the same text. The other layouts assume the 600 by
 * 480 units left inside the task card, and cells are added in reading order.
 */
using System.Globalization;
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.BrainGames;

/// <summary>The task screens, each filling the task card, and the kinds' components that draw on them.</summary>
public sealed partial class BrainGamesScene
{
    private static void TaskScreens(SceneObject screens, SceneObject holder, BrainGamesGameManager game)
    {
        var simple = Screen(screens, "SimpleScreen");
        // The longest task line ("100 [ ] 100 [ ] 100 = 300") fits the card at this one size.
        var line = Kit.Text(" ", 52, Palette.Ink, bold: true, width: 600, height: 200);
        line.Owner.Name = "Text";
        line.Wrap = false;
        // Center returns the text, which is then stretched over the screen, so the width and
        // height given above do not limit it.
        Kit.Stretch(Kit.Center(simple, line));
        game.screen_SimpleScreen = simple;

        game.screen_TwoMatrix3x4AndTextSymbolScreen = PicturesScreen(screens, out var left, out var right, out var sign);
        game.screen_Matrix3x3 = ShiningScreen(screens);
        game.screen_Cross = CrossScreen(screens, out var cross);
        game.screen_Matrix5x5 = TextGrid(screens, "Matrix5x5", 5, 5, 48, Palette.Soft, Palette.Ink);
        game.screen_Matrix6x6 = TextGrid(screens, "Matrix6x6", 6, 6, 44, Palette.Soft, Palette.Ink);
        game.screen_Matrix6x4_Txt = ColourfulScreen(screens);
        game.screen_MovingNumber = MovingScreen(screens, out var template);

        // Adds a kind's component to the holder, gives it the manager and leaves it disabled, so
        // that it stays idle until something enables it. The caller sets the fields particular to
        // that kind on the returned component.
        T Kind<T>()
            where T : BrainGamesInterfacePlaceholder, new()
        {
            var c = holder.AddComponent<T>();
            c.gameManager = game;
            c.Enabled = false;
            return c;
        }

        Kind<BrainGamesCalculationInterfacePlaceholder>().taskText = line;
        Kind<BrainGamesChooseASymbolInterfacePlaceholder>().taskText = line;
        Kind<BrainGamesChooseANumberInterfacePlaceholder>().taskText = line;
        var pictures = Kind<BrainGamesCountingPicturesInterfacePlaceholder>();
        pictures.LeftGroup = left;
        pictures.RightGroup = right;
        pictures.operatorText = sign;
        // The sprites go in following the order of Fruits, so an index into the list matches an
        // index into Fruits.
        foreach (var fruit in Fruits)
            pictures.fruitsSprites.Add(KitPictures.Icon(Kit.Pictures, fruit, 72));
        var moving = Kind<BrainGamesMovingNumbersInterfacePlaceholder>();
        moving.mainScreen = game.screen_MovingNumber.RectTransform;
        moving.txt = template;
        Kind<BrainGamesFlashingNumbersInterfacePlaceholder>().taskText = line;
        // Points at the inner object, whose children are the 24 cells alone. The lookup goes by
        // name, so "Cells" must match the name given in ColourfulScreen.
        Kind<BrainGamesColorfulNumbersInterfacePlaceholder>().mainScreen = game.screen_Matrix6x4_Txt.Transform.Find("Cells")!.Owner;
        // Gets no reference of its own; it can reach its screen through the manager that Kind has
        // set.
        Kind<BrainGamesShiningNumbersInterfacePlaceholder>();
        var minMax = Kind<BrainGamesMinAndMaxInterfacePlaceholder>();
        // The indexes follow the names array in CrossScreen: up, left, right, down, centre.
        // Reordering that array would swap the texts here without any error.
        minMax.UP_TXT = cross[0];
        minMax.LEFT_TXT = cross[1];
        minMax.RIGHT_TXT = cross[2];
        minMax.DOWN_TXT = cross[3];
        minMax.CENTRE_TXT = cross[4];
        Kind<BrainGamesGroupCountingInterfacePlaceholder>().mainScreen = game.screen_Matrix6x6;
        Kind<BrainGamesThreeNumbersInterfacePlaceholder>().taskText = line;
        Kind<BrainGamesEquationInterfacePlaceholder>().taskText = line;
        Kind<BrainGamesChoose2SymbolsInterfacePlaceholder>().taskText = line;
    }

    /// <summary>
    /// The shared start of each task screen: it fills parentScreen and is hidden until chosen.
    /// </summary>
    private static SceneObject Screen(SceneObject screens, string name)
    {
        var s = screens.AddChild(name, rect: true);
        Kit.Stretch(s);
        s.Active = false;
        return s;
    }

    private static SceneObject PicturesScreen(SceneObject screens, out SceneObject left, out SceneObject right, out Text sign)
    {
        var s = Screen(screens, "TwoMatrix3x4AndTextSymbolScreen");
        sign = Kit.Center(s, Kit.Text(" ", 80, Palette.Accent, bold: true, width: 96, height: 120));
        sign.Owner.Name = "Operator";
        // The back plates belong to the screen and not to the fruit groups, because an extra child
        // there would shift the cell numbers. Two plates of 264 leave 72 of the 600 units between
        // them.
        foreach (var (back, anchor) in (ReadOnlySpan<(string, float)>)[("LeftBack", 0f), ("RightBack", 1f)])
            Kit.Plate(Kit.Place(s, Kit.Box(back, 264, 360), new Vector2(anchor, 0.5f)), Palette.Soft, 24, "Back").RaycastTarget = false;
        left = Kit.Place(s, FruitGroup("LeftGroup"), new Vector2(0f, 0.5f));
        right = Kit.Place(s, FruitGroup("RightGroup"), new Vector2(1f, 0.5f));
        return s;
    }

    // Three across and four down, each cell a picture that the task fills or leaves clear; the
    // cells are the group's only children, in order, so a task finds cell k as child k.
    private static SceneObject FruitGroup(string name)
    {
        var plate = Kit.Box(name, 264, 360);
        for (var i = 0; i < 12; i++)
        {
            // Columns are 86 apart and rows 88, from the top left corner: i = 7 is column 1, row
            // 2, at (94, -184). The last cell ends at 260 by 352, inside the 264 by 360 box.
            var cell = Kit.Place(plate, Kit.Box("Cell" + (i + 1).ToString(CultureInfo.InvariantCulture), 80, 80), new Vector2(0f, 1f), new Vector2(8 + (i % 3 * 86), -8 - (i / 3 * 88)));
            var image = cell.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            // White with zero alpha: an empty cell shows nothing, and raising the alpha shows its
            // sprite in its own colours.
            image.Color = new Color(1, 1, 1, 0);
        }

        return plate;
    }

    private static SceneObject ShiningScreen(SceneObject screens)
    {
        var s = Screen(screens, "Matrix3x3");
        // One sprite is made and shared by all nine cells.
        var lit = KitPictures.Face(Kit.Pictures, Palette.Primary, 24, Palette.Outline);
        for (var i = 0; i < 9; i++)
        {
            // Offsets run from the centre, with y pointing up: i = 0 is at (-168, 156), i = 4 at
            // (0, 0) and i = 8 at (168, -156). The digits thus read 1 to 9 from left to right and
            // top to bottom.
            var cell = Kit.Place(s, Kit.Box("Cell" + (i + 1).ToString(CultureInfo.InvariantCulture), 150, 140), new Vector2(0.5f, 0.5f), new Vector2(((i % 3) - 1) * 168, (1 - (i / 3)) * 156));
            var image = cell.AddComponent<Image>();
            image.Sprite = lit;
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
            var digit = Kit.Center(cell, Kit.Text((i + 1).ToString(CultureInfo.InvariantCulture), 76, Palette.Ink, bold: true, width: 140, height: 120), new Vector2(0, KitPictures.Lip / 2));
            digit.Color = Palette.Ink;
        }

        return s;
    }

    private static SceneObject CrossScreen(SceneObject screens, out Text[] texts)
    {
        var s = Screen(screens, "Cross");
        string[] names = ["UP_TXT", "LEFT_TXT", "RIGHT_TXT", "DOWN_TXT", "CENTRE_TXT"];
        // Runs in step with names. The outer boxes stay inside the screen: the left one reaches
        // 192 + 100 = 292 of 300 units, the upper one 172 + 60 = 232 of 240.
        Vector2[] at = [new(0, 172), new(-192, 0), new(192, 0), new(0, -172), Vector2.Zero];
        texts = new Text[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Index 4 is the middle box: 120 square with a radius of 60, so a circle, while the
            // other four are wide plates.
            var centre = i == 4;
            var box = Kit.Center(s, Kit.Box(names[i], centre ? 120 : 200, centre ? 120 : 120), at[i]);
            if (centre)
                Kit.Face(box, Palette.Accent, 60, shadow: false).RaycastTarget = false;
            else
                Kit.Plate(box, Palette.Soft, 28).RaycastTarget = false;
            texts[i] = Kit.Center(box, Kit.Text(" ", centre ? 72 : 64, centre ? Palette.OnDark : Palette.Ink, bold: true, width: centre ? 110 : 190, height: 100));
        }

        return s;
    }

    private static SceneObject TextGrid(SceneObject screens, string name, int columns, int rows, float size, Color plate, Color ink)
    {
        var s = Screen(screens, name);
        // Cells share out the full 600 by 480, so the two counts alone decide their size: 5 by 5
        // gives 120 by 96, and 6 by 6 gives 100 by 80.
        var w = 600f / columns;
        var h = 480f / rows;
        for (var i = 0; i < columns * rows; i++)
        {
            // Each cell is 8 smaller than its share and moved in by 4, which leaves gaps of 8. In
            // the 5 by 5 grid, i = 7 is column 2, row 1, at (244, -100).
            var cell = Kit.Place(s, Kit.Box("Cell" + (i + 1).ToString(CultureInfo.InvariantCulture), w - 8, h - 8), new Vector2(0f, 1f), new Vector2(((i % columns) * w) + 4, -((i / columns) * h) - 4));
            Kit.Plate(cell, plate, 14).RaycastTarget = false;
            Kit.Center(cell, Kit.Text(" ", size, ink, bold: true, width: w - 12, height: h - 12));
        }

        return s;
    }

    private static SceneObject ColourfulScreen(SceneObject screens)
    {
        var s = Screen(screens, "Matrix_6x4_Txt");
        Kit.Plate(s, NightPlate, 24, "Night").RaycastTarget = false;
        var cells = s.AddChild("Cells", rect: true);
        // The insets leave 576 by 448 of the 600 by 480, the figures the cell size is worked out
        // from below; change both together.
        Kit.Stretch(cells, 12, 16, 12, 16);
        const int columns = 6, rows = 4;
        const float w = 576f / columns, h = 448f / rows;
        for (var i = 0; i < columns * rows; i++)
        {
            // Cells are 96 by 112 and touch, with no plates of their own, as the night plate lies
            // behind them all. For example, i = 13 is column 1, row 2, at (96, -224).
            var cell = Kit.Place(cells, Kit.Box("Cell" + (i + 1).ToString(CultureInfo.InvariantCulture), w, h), new Vector2(0f, 1f), new Vector2((i % columns) * w, -(i / columns) * h));
            Kit.Center(cell, Kit.Text(" ", 60, Palette.OnDark, bold: true, width: w - 4, height: h - 8));
        }

        return s;
    }

    private static SceneObject MovingScreen(SceneObject screens, out SceneObject template)
    {
        var s = Screen(screens, "MovingNumberScreen");
        var still = Kit.Center(s, Kit.Text(" ", 40, Palette.Ink, width: 400, height: 60));
        still.Owner.Name = "Text";
        // The tile handed out as template belongs to this screen but starts inactive, so the
        // screen opens with only the still text active. TaskScreens passes it on together with the
        // screen's rectangle.
        template = Kit.Center(s, Kit.Box("TextOneSymbol", 150, 104));
        Kit.Face(template, Palette.Primary, 30, Palette.Outline, shadow: false).RaycastTarget = false;
        Kit.Center(template, Kit.Text(" ", 60, Palette.Ink, bold: true, width: 144, height: 92), new Vector2(0, KitPictures.Lip / 2));
        template.Active = false;
        return s;
    }
}
