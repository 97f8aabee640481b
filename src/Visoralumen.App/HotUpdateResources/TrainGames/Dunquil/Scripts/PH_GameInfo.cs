using System.Globalization;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>The save record: coins, the characters and the level records, stored as one JSON object.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_GameInfo
{
    public int coins;
    public List<PH_CharacterInfo> charInfos = [];
    public List<PH_LevelItem> splitLevels = [];

    /// <summary>The record of a first start: 20 characters from 20 coins up by 5, only the first unlocked, and 500 locked level records.</summary>
    public static PH_GameInfo CreateDefault()
    {
        var info = new PH_GameInfo();
        for (var i = 0; i < PH_Constants.CHARACTER_COUNT; i++)
        {
            info.charInfos.Add(new PH_CharacterInfo
            {
                id = (i + 1).ToString(CultureInfo.InvariantCulture),
                price = PH_Constants.FIRST_CHARACTER_PRICE + (PH_Constants.DELTA_CHARACTER_PRICE * i),
                isUnlocked = i == 0,
            });
        }

        for (var i = 0; i < PH_Constants.SPIT_LEVEL_LENGTH; i++)
            info.splitLevels.Add(new PH_LevelItem { Id = (i + 1).ToString(CultureInfo.InvariantCulture), Value = i + 1, IsLocked = true });
        return info;
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
