using System.Text.Json;
using Visoralumen.Engine;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// The stage parameters of every kind, read from the scene's stage table (JSON: per key stem the
/// tasks per stage, the time-bar step, the default row and one row per stage). The game manager
/// loads it when it is created; the kinds' stage classes read their rows from <see cref="Current"/>.
/// </summary>
public sealed class BrainGamesStageTable
{
    private readonly Dictionary<string, KindRows> kinds = new(StringComparer.Ordinal);

    static BrainGamesStageTable() => EngineHost.OnReset(static () => Current = null);

    private BrainGamesStageTable()
    {
    }

    /// <summary>The table of the running scene.</summary>
    public static BrainGamesStageTable? Current { get; set; }

    /// <summary>Reads a table; throws <see cref="JsonException"/> or <see cref="KeyNotFoundException"/> for a malformed one.</summary>
    public static BrainGamesStageTable Parse(string json)
    {
        var table = new BrainGamesStageTable();
        using var doc = JsonDocument.Parse(json);
        foreach (var kind in doc.RootElement.EnumerateObject())
        {
            var e = kind.Value;
            var rows = new List<BrainGamesStageRow>();
            foreach (var r in e.GetProperty("rows").EnumerateArray())
                rows.Add(BrainGamesStageRow.From(r));
            table.kinds[kind.Name] = new KindRows(
                e.GetProperty("tasks").GetInt32(),
                e.GetProperty("step").GetSingle(),
                BrainGamesStageRow.From(e.GetProperty("default")),
                rows);
        }

        return table;
    }

    public int Stages(string keyStem) => Kind(keyStem).Rows.Count;

    public int Tasks(string keyStem) => Kind(keyStem).Tasks;

    public float Step(string keyStem) => Kind(keyStem).Step;

    /// <summary>The row of a stage from 1; any other stage number gets the kind's default row.</summary>
    public BrainGamesStageRow Row(string keyStem, int stage)
    {
        var k = Kind(keyStem);
        return stage >= 1 && stage <= k.Rows.Count ? k.Rows[stage - 1] : k.Default;
    }

    private KindRows Kind(string keyStem) =>
        kinds.TryGetValue(keyStem, out var k) ? k : throw new KeyNotFoundException($"The stage table has no kind {keyStem}.");

    private sealed record KindRows(int Tasks, float Step, BrainGamesStageRow Default, List<BrainGamesStageRow> Rows);
}
