using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>The pause screen over the game; it has no animation of its own.</summary>
public sealed class Classify_PauseScreen : Classify_UIScreen
{
    public override Tween? ShowTweening() => Tweens.Sequence();

    public override Tween? HideTweening() => Tweens.Sequence();

    /// <summary>The sound toggle: on plays everything at full volume, off silences it.</summary>
    public void Toggle_Music(bool toggle) => Engine.Audio.AudioListener.Volume = toggle ? 1f : 0f;
}
