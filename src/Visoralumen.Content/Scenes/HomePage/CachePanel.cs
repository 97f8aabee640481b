/*
 * Builds the home page's cache-clearing panel and returns its controller, HomeClearCache, with the
 * texts and ticks already stored in it. Build stacks a header, the download rows, the package row
 * and two buttons in one column. Row makes what the rows have in common and hands back the size
 * text and clear button through out parameters, for Build to wire up. The index in Rows links a
 * row's parts: the clear button sends it, and Assign uses it to pick the field for the size text.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// The cache panel over the whole window: a spinning icon and the total, one row for each cache
/// folder with its size and clear button (the five download caches also with a tick), clearing the
/// ticked rows, and the package cache, whose clear ends the app.
/// </summary>
public static class CachePanel
{
    /// <summary>
    /// Ticks are added to Toggles in this order, so index 3 adds the third tick. Keep the indices
    /// rising from 1 without gaps, or tick position and index no longer match.
    /// </summary>
    private static readonly (string Label, int Index)[] Rows =
    [
        ("资源包", 1), ("视频", 2), ("音频", 3), ("图片", 4), ("文本", 5),
    ];

    public static HomeClearCache Build()
    {
        var layer = Kit.Screen("清理缓存", Kit.PanelOrder, Palette.Background);
        var cache = layer.AddComponent<HomeClearCache>();

        var spin = Kit.Icon("counterclockwise-arrows-button", 110);
        cache.HeadImage = spin.Owner;
        var total = Kit.Text("0 B", TypeSize.Title, Palette.Ink, bold: true, width: 400);
        cache.TextTotalSize = total;
        var header = Kit.Column(10, spin, Kit.Text("缓存共占用", TypeSize.Body, Palette.InkSoft, width: 400, height: 44), total);

        var rows = new List<EngineObject>();
        foreach (var (label, index) in Rows)
        {
            var row = Row(label, out var size, out var clear);
            // A foreach variable is new on each pass, so every handler keeps its own row's index.
            clear.Calls(cache, c => c.BtnClaerOnClick(index));
            clear.Owner.AddComponent<HomeClearItem>();
            var tick = Kit.Tick("选择" + label);
            // The tick is a child of the clear button, and its offset counts from that button's
            // left edge; resizing the button therefore moves the tick as well.
            Kit.Place(clear.Owner, tick, new Vector2(0f, 0.5f), new Vector2(-466, 0));
            cache.Toggles.Add(tick);
            Assign(cache, index, size);
            rows.Add(row);
        }

        // This row gets no tick and no index, so it stays out of Toggles and has its own handler.
        var package = Row("安装包", out var packageSize, out var packageClear, "清理并退出");
        packageClear.Calls(cache, c => c.ButAssetPackageClass());
        cache.TextAssetPackageClass = packageSize;
        rows.Add(package);

        var selected = Kit.Button("清理所选", width: 300, height: 100).Calls(cache, c => c.ClearBtnOnClick());
        var close = Kit.SecondaryButton("关闭", width: 300, height: 100).Calls(cache, c => c.ClosePanel());
        var column = Kit.Column(18, [header, .. rows, Kit.Row(24, close, selected)]);
        Kit.Center(layer, column);
        // The panel is returned hidden; whoever opens it must activate the layer.
        layer.Active = false;
        return cache;
    }

    /// <summary>
    /// The default case serves index 5 but catches any other number too, so a sixth row needs its
    /// own case and field.
    /// </summary>
    private static void Assign(HomeClearCache cache, int index, Text size)
    {
        switch (index)
        {
            case 1: cache.TextAssetBundle = size; break;
            case 2: cache.TextVideo = size; break;
            case 3: cache.TextAudio = size; break;
            case 4: cache.TextImage = size; break;
            default: cache.TextText = size; break;
        }
    }

    /// <summary>A row: the tick's place at the left, the name, the size and the clear button at the right.</summary>
    private static SceneObject Row(string label, out Text size, out Button clear, string action = "清理")
    {
        var row = Kit.Box(label + "缓存", Kit.ContentWidth, 112);
        Kit.Face(row, Palette.Card, 26, Palette.Track, shadow: false).RaycastTarget = false;
        Kit.Place(row, Kit.Text(label, TypeSize.Body, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 150), new Vector2(0f, 0.5f), new Vector2(110, 0));
        size = Kit.Place(row, Kit.Text("0 B", TypeSize.Body, Palette.InkSoft, align: TextAnchor.MiddleLeft, width: 150), new Vector2(0f, 0.5f), new Vector2(242, 0));
        // Width follows the label's length: the two characters of 清理 get 150, the five of 清理并退出
        // get 240.
        var width = action.Length > 2 ? 240f : 150f;
        clear = Kit.Place(row, Kit.SecondaryButton(action, width: width, height: 92), new Vector2(1f, 0.5f), new Vector2(-12, 0));
        clear.Owner.Name = label + action;
        return row;
    }
}
