using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;

/// <summary>
/// An option button of the text-select game: its first child is the letter, its second the
/// answer. Life cycle: at start it finds the game; a press hands the option to the game, which
/// knows from <see cref="IsAsner"/> whether it is the right one.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class TS_Item : Component
{
    public TS_GameManager? tS_GameManager;

    /// <summary>Whether this option is the right one; set each time the options are laid out.</summary>
    public bool IsAsner { get; set; }

    public void But_Item()
    {
        if (tS_GameManager is null)
            tS_GameManager = Owner.Scene?.FindComponent<TS_GameManager>();
        tS_GameManager?.Answer(this);
    }

    protected override void OnStart() => tS_GameManager ??= Owner.Scene?.FindComponent<TS_GameManager>();
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
