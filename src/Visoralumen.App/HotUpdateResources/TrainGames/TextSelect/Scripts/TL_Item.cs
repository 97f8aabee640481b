namespace Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;

/// <summary>
/// The word lists of both text games, set on the game component in the scene: skins (word lists)
/// of three levels each, every level a list of entries to put in order or to fill in. Skin 0 has
/// explanations and sources, skin 1 translations; skin 2 gives only the names of the arithmetic
/// mode, whose entries are generated. The games shuffle a level's list in place.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class TL_Item
{
    public List<Skins> Skin = [];

    /// <summary>The level <paramref name="diff"/> of skin <paramref name="skin"/>, or null when either is outside the lists.</summary>
    public Difficulty? Level(int skin, int diff) =>
        skin >= 0 && skin < Skin.Count && diff >= 0 && diff < Skin[skin].Difficulty.Count ? Skin[skin].Difficulty[diff] : null;

    /// <summary>One word list: its name in the title and its levels.</summary>
    public sealed class Skins
    {
        public string name = string.Empty;
        public List<Difficulty> Difficulty = [];
    }

    /// <summary>One level of a word list: its name in the title and its entries.</summary>
    public sealed class Difficulty
    {
        public string name = string.Empty;
        public List<Item> item = [];
    }

    /// <summary>An entry: the text to put in order, its explanation or translation, and its source.</summary>
    public sealed class Item
    {
        public string name = string.Empty;
        public string connet = string.Empty;
        public string provenance = string.Empty;
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
