using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content;

/// <summary>Containers that place parts when the scene is built: columns, rows, grids and cards.</summary>
public static partial class Kit
{
    /// <summary>Stacks parts from the top down, centred, <paramref name="spacing"/> units apart.</summary>
    public static SceneObject Column(float spacing, params EngineObject[] parts)
    {
        float w = 0, h = 0;
        foreach (var p in parts)
        {
            var s = SizeOf(p);
            w = MathF.Max(w, s.X);
            h += s.Y;
        }

        h += spacing * Math.Max(0, parts.Length - 1);
        var column = Box("Column", w, h);
        var y = 0f;
        foreach (var p in parts)
        {
            Place(column, p, new Vector2(0.5f, 1f), new Vector2(0, -y));
            y += SizeOf(p).Y + spacing;
        }

        return column;
    }

    /// <summary>Lines parts up from the left, centred vertically, <paramref name="spacing"/> units apart.</summary>
    public static SceneObject Row(float spacing, params EngineObject[] parts)
    {
        float w = 0, h = 0;
        foreach (var p in parts)
        {
            var s = SizeOf(p);
            h = MathF.Max(h, s.Y);
            w += s.X;
        }

        w += spacing * Math.Max(0, parts.Length - 1);
        var row = Box("Row", w, h);
        var x = 0f;
        foreach (var p in parts)
        {
            Place(row, p, new Vector2(0f, 0.5f), new Vector2(x, 0));
            x += SizeOf(p).X + spacing;
        }

        return row;
    }

    /// <summary>Puts parts in cells of <paramref name="cell"/> units, <paramref name="columns"/> a row, top row first.</summary>
    public static SceneObject Grid(int columns, Vector2 cell, float spacing, params EngineObject[] parts)
    {
        var rows = (parts.Length + columns - 1) / columns;
        var w = (columns * cell.X) + ((columns - 1) * spacing);
        var h = (rows * cell.Y) + (Math.Max(0, rows - 1) * spacing);
        var grid = Box("Grid", w, h);
        for (var i = 0; i < parts.Length; i++)
        {
            var cx = (i % columns * (cell.X + spacing)) + (cell.X / 2);
            var cy = (i / columns * (cell.Y + spacing)) + (cell.Y / 2);
            Place(grid, parts[i], new Vector2(0f, 1f), new Vector2(cx, -cy));
            var rt = Of(parts[i]).RectTransform;
            rt.Pivot = new Vector2(0.5f, 0.5f);
        }

        return grid;
    }

    /// <summary>A white rounded card with a soft shadow, its parts in a column inside a padding.</summary>
    public static SceneObject Card(float width, params EngineObject[] parts) => Card(width, 20, parts);

    /// <summary>A card whose parts stand <paramref name="spacing"/> units apart.</summary>
    public static SceneObject Card(float width, float spacing, params EngineObject[] parts)
    {
        var column = Column(spacing, parts);
        const float pad = 28f;
        var card = Box("Card", width, SizeOf(column).Y + (2 * pad));
        var face = Face(card, Palette.Card, CardRadius);
        face.RaycastTarget = false;
        Place(card, column, new Vector2(0.5f, 1f), new Vector2(0, -pad));
        return card;
    }

    /// <summary>An empty part that only takes room.</summary>
    public static SceneObject Space(float width, float height) => Box("Space", width, height);
}
