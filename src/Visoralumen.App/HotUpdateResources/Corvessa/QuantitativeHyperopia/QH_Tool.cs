using System.Globalization;
using System.Text.Json;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;

/// <summary>
/// The drill's tables (acuity and pictures per level, distance, step period, set names), the picture
/// side of a level, the time text and the stored history.
/// </summary>
public static class QH_Tool
{
    /// <summary>The preference key of the history.</summary>
    public const string HistoryKey = "QH_HistoryData";

    /// <summary>Where a stored history that cannot be read is kept before a save replaces it.</summary>
    public const string UnreadableHistoryKey = "QH_HistoryData_Unreadable";

    /// <summary>The most records the history keeps.</summary>
    public const int MaxRecords = 200;

    /// <summary>Millimetres of one unit of <see cref="GetEyeSizeTexture"/>: 750 units are 43.63 mm.</summary>
    public const float MillimetresPerUnit = 43.63f / 750f;

    public const string PlaceholderTime = "录入时间出错";

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly (string Caption, float Acuity, int Pictures)[] Levels =
    [
        ("0.1（4.0）", 0.1f, 2),
        ("0.12（4.1）", 0.12f, 2),
        ("0.15（4.2）", 0.15f, 2),
        ("0.2（4.3）", 0.2f, 3),
        ("0.25（4.4）", 0.25f, 3),
        ("0.3（4.5）", 0.3f, 3),
        ("0.4（4.6）", 0.4f, 4),
        ("0.5（4.7）", 0.5f, 4),
        ("0.6（4.8）", 0.6f, 5),
        ("0.8（4.9）", 0.8f, 5),
        ("1.0（5.0）", 1.0f, 6),
        ("1.2（5.1）", 1.2f, 6),
        ("1.5（5.2）", 1.5f, 7),
    ];

    private static readonly string[] SkinNames = ["standard", "graph", "fruits", "alphanumeric", "ctable", "concavetable"];

    /// <summary>The level captions from the lowest acuity up.</summary>
    public static IEnumerable<string> LevelCaptions
    {
        get
        {
            foreach (var l in Levels)
                yield return l.Caption;
        }
    }

    /// <summary>
    /// The side of the picture in units (750 units are 43.63 mm): the size at which the optotype, five
    /// strokes high, has strokes of 1/V arcminutes at the record's distance. Zero for a level the table lacks.
    /// </summary>
    public static float GetEyeSizeTexture(QH_Data data)
    {
        var d = GetDistanceDate(data.DistanceDropdown);
        var v = GetEyeDate(data);
        var s = d * MathF.Tan(1f / v / 60f * 0.017453292f) * 5f / 4.363335f * 750f;
        return float.IsFinite(s) && s > 0 ? s : 0f;
    }

    /// <summary>The side of a picture of <paramref name="units"/> in window pixels at <paramref name="dpi"/>.</summary>
    public static float UnitsToPixels(float units, float dpi) => units * MillimetresPerUnit / 25.4f * dpi;

    /// <summary>Pictures shown per level; 0 for a caption the table lacks.</summary>
    public static int GeTLoadNumber(QH_Data data)
    {
        foreach (var l in Levels)
        {
            if (l.Caption == data.PlanDropdown)
                return l.Pictures;
        }

        return 0;
    }

    /// <summary>The decimal acuity of the record's level; 0 for a caption the table lacks.</summary>
    public static float GetEyeDate(QH_Data data)
    {
        foreach (var l in Levels)
        {
            if (l.Caption == data.PlanDropdown)
                return l.Acuity;
        }

        return 0f;
    }

    /// <summary>The viewing distance in centimetres; 100 for a caption the table lacks.</summary>
    public static int GetDistanceDate(string caption) => caption switch
    {
        "一米（小）" => 100,
        "二米（中）" => 200,
        "三米（大）" => 300,
        _ => 100,
    };

    /// <summary>Seconds between timed steps for a picture set.</summary>
    public static float GetSkinTime(int set) => set switch
    {
        0 or 4 or 5 => 3f,
        1 or 2 or 3 => 5f,
        _ => 0f,
    };

    public static string GetSkinName(int set) => set >= 0 && set < SkinNames.Length ? SkinNames[set] : "请检查数据";

    /// <summary>The local time as month/day hour:minute, two digits each, and a blank at the end.</summary>
    public static string GetDateTime()
    {
        var now = LocalClock.Now;
        return string.Format(CultureInfo.InvariantCulture, "{2:D2}/{3:D2} {0:D2}:{1:D2} ", now.Hour, now.Minute, now.Month, now.Day);
    }

    /// <summary>
    /// Adds a drill's records in front of the stored ones, dropping the oldest so that at most 200 remain.
    /// A stored history that cannot be read is first kept under <see cref="UnreadableHistoryKey"/>.
    /// </summary>
    public static void SetPrefsData(List<QH_Data> records)
    {
        var stored = Read(out var unreadable);
        if (unreadable is not null)
        {
            Log.Warning("远视量化: the stored history could not be read; it is kept under " + UnreadableHistoryKey);
            Preferences.SetString(UnreadableHistoryKey, unreadable);
        }

        var root = new QH_Response();
        if (stored is null || stored.Datas.Count == 0)
        {
            root.Datas.AddRange(records);
        }
        else
        {
            var keep = Math.Max(0, Math.Min(stored.Datas.Count, MaxRecords - records.Count));
            root.Datas.AddRange(records);
            root.Datas.AddRange(stored.Datas.GetRange(0, keep));
        }

        Preferences.SetString(HistoryKey, ToJson(root));
        if (records.Count > 0)
            Log.Info(records[0].DateTime);
    }

    /// <summary>The stored records, newest first; empty when nothing readable is stored.</summary>
    public static List<QH_Data> GetPrefsData() => Read(out _)?.Datas ?? [];

    /// <summary>The stored form: members in order, no white space, Chinese as it is.</summary>
    public static string ToJson(QH_Response root) => JsonSerializer.Serialize(root, Json);

    private static QH_Response? Read(out string? unreadable)
    {
        unreadable = null;
        var text = Preferences.GetString(HistoryKey);
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var root = JsonSerializer.Deserialize<QH_Response>(text, Json);
            if (root is not null)
            {
                root.Datas ??= [];
                root.Datas.RemoveAll(static d => d is null);
            }

            return root;
        }
        catch (JsonException)
        {
            unreadable = text;
            return null;
        }
    }
}
