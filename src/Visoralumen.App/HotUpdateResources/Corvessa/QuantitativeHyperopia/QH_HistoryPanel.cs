using System.Globalization;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;

/// <summary>
/// The drill history's table. Life cycle: each time its object is enabled it reads the stored records,
/// shows the no-data picture exactly when there are none, and fills one row per record, reusing the
/// rows it made before and copying the template for the rest.
/// </summary>
public sealed class QH_HistoryPanel : Component
{
    /// <summary>One row: ten texts (number, set, distance, level, eye, eye distance, stepped, right, wrong, time).</summary>
    [Required]
    public SceneObject? RowTemplate;

    [Required]
    public SceneObject? Image_NoData;

    [Required]
    public SceneObject? Content;

    /// <summary>Fills a row's ten texts with the record and its number.</summary>
    public static void SetItem(SceneObject row, QH_Data record, int number)
    {
        var texts = row.GetComponentsInChildren<Text>(includeInactive: true);
        Span<string> values =
        [
            number.ToString(CultureInfo.InvariantCulture),
            record.VersionDropdown ?? string.Empty,
            record.DistanceDropdown ?? string.Empty,
            record.PlanDropdown ?? string.Empty,
            record.EyeDropdown ?? string.Empty,
            record.EyeDistanceDropdown ?? string.Empty,
            record.TextureCount.ToString(CultureInfo.InvariantCulture),
            record.TrueCount.ToString(CultureInfo.InvariantCulture),
            record.FalseCount.ToString(CultureInfo.InvariantCulture),
            record.DateTime ?? string.Empty,
        ];
        for (var i = 0; i < values.Length && i < texts.Count; i++)
            texts[i].Content = values[i];
    }

    protected override void OnEnable()
    {
        var records = QH_Tool.GetPrefsData();
        if (Image_NoData is not null)
            Image_NoData.Active = records.Count == 0;
        if (Content is null || RowTemplate is null)
            return;
        var parent = Content.Transform;
        for (var i = 0; i < records.Count; i++)
        {
            SceneObject row;
            if (i < parent.ChildCount)
            {
                row = parent.GetChild(i).Owner;
            }
            else
            {
                row = Templates.Instantiate(RowTemplate, parent);
                row.Active = true;
            }

            SetItem(row, records[i], i + 1);
        }
    }
}
