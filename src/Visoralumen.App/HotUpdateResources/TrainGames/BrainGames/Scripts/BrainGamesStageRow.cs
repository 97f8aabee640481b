using System.Text.Json;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>One stage's parameters by name: whole numbers, and texts for operator sets and sign pairs.</summary>
public sealed class BrainGamesStageRow
{
    private readonly Dictionary<string, int> numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public static BrainGamesStageRow From(JsonElement e)
    {
        var row = new BrainGamesStageRow();
        foreach (var p in e.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Number)
                row.numbers[p.Name] = p.Value.GetInt32();
            else
                row.texts[p.Name] = p.Value.GetString() ?? string.Empty;
        }

        return row;
    }

    public int Int(string name) =>
        numbers.TryGetValue(name, out var v) ? v : throw new KeyNotFoundException($"The stage row has no number {name}.");

    public string Text(string name) =>
        texts.TryGetValue(name, out var v) ? v : throw new KeyNotFoundException($"The stage row has no text {name}.");

    /// <summary>Whether an operator set such as "+-" or "+-x/" allows the sign.</summary>
    public bool Allows(string name, char sign) => Text(name).Contains(sign, StringComparison.Ordinal);
}
