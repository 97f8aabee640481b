using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Tweening;

/// <summary>Advances every free-standing tween once a frame, after the components' updates.</summary>
internal sealed class TweenSystem : IEngineSystem
{
    public int Order => 100;

    public void Update() => Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime);

    public void Reset() => Tweens.Clear();
}
