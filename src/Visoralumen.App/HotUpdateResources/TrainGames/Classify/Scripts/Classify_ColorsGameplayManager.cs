using System.Collections;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Signals;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// The sorting game with coloured balls and a turning arm. Life cycle: while enabled it listens
/// to the switch. Each new colour waits at the drop point with the arm turned the wrong way and the
/// hand showing, until the child's tap turns the arm and lets it fall; ordinary balls flash the
/// ring at the drop point and fall after a short wait. A ball in the wrong gate sounds and fades
/// out, or, when it took the last life, ends the run at once. Pausing shows the pause screen over
/// the game; resuming goes on in the state the game was paused in.
/// </summary>
public sealed class Classify_ColorsGameplayManager : Classify_GameplayManager
{
    public const float WaitBeforeRelease = 0.25f;
    public const float AutoPlayTurn = 0.95f;

    public SceneObject? finger;
    public Transform? mainCamera;
    public Classify_BallHighlighter? ballHighlighterAnimator;
    public SpriteRenderer? ballHighlighterRenderer;
#pragma warning disable SA1307, IDE1006 // the game's established names
    public AudioClip? wrongItemSoundEffect;

    private Classify_ColorItem? lastgenertedItem;
#pragma warning restore SA1307, IDE1006

    private readonly Action<int> gateSwitched;

    public Classify_ColorsGameplayManager() => gateSwitched = OnGateSwitched;

    /// <summary>Turns the switch to each ball's own gate by itself.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>The ball of the newest colour, held at the drop point until the child's tap.</summary>
    public Classify_ColorItem? WaitingItem => lastgenertedItem;

    public override void StartGame()
    {
        base.StartGame();
        if (finger is not null)
            finger.Active = false;
        mainCamera?.MoveYTo(0f, 0.5f).SetEase(Ease.OutQuad);
    }

    public override void Pause()
    {
        if (!GameRunning)
            return;
        base.Pause();
        uiManager?.ShowScreen(Screens.Pause, false, true);
    }

    /// <summary>Goes on in the state the game was paused in; does nothing unless paused.</summary>
    public override void Resume()
    {
        if (State?.Value != Classify_GameplayState.Paused)
            return;
        base.Resume();
        uiManager?.ShowScreen(Screens.Gameplay, true, false);
    }

    /// <summary>The switch opened a gate: the child's tap that lets the newest colour fall.</summary>
    public void OnGateSwitched(int gateIndex)
    {
        if (State?.Value != Classify_GameplayState.WaitingAction)
            return;
        SetState(Classify_GameplayState.Running);
        if (finger is not null)
            finger.Active = false;
        lastgenertedItem?.Release();
        delay = TimeBetweenItems;
    }

    protected override Classify_ColorItem? AddNewItemType()
    {
        var ball = base.AddNewItemType();
        if (ball is null)
            return null;
        ball.Freeze();
        if (gates.Length > 0)
            gatesSwitch?.OpenGate((itemsGates[ball.ItemId] + 1) % gates.Length);
        if (finger is not null)
            finger.Active = true;

        // Only now, so that the turn the game itself just made does not count as the child's tap.
        SetState(Classify_GameplayState.WaitingAction);
        lastgenertedItem = ball;
        return ball;
    }

    protected override Classify_ColorItem? GenerateItem()
    {
        var ball = base.GenerateItem();
        if (ball is null)
            return null;
        if (ballHighlighterRenderer is not null && ball.spriteRenderer is not null)
            ballHighlighterRenderer.Color = ball.spriteRenderer.Color with { A = 1f };
        ballHighlighterAnimator?.SetTrigger(Classify_BallHighlighter.Highlight);
        ball.Freeze();
        StartRoutine(ReleaseLater(ball));
        if (AutoPlay && itemsGates.TryGetValue(ball.ItemId, out var gate))
            StartRoutine(TurnLater(gate));
        return ball;
    }

    protected override void OnItemEnteredWrongGate(Classify_Item item)
    {
        if (wrongItemSoundEffect is not null && mainCamera?.Owner.GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(wrongItemSoundEffect);
        if ((lives?.Value ?? 0) > 0 && item is Classify_ColorItem ball)
        {
            ball.Freeze();
            ball.FadeOut();
        }

        base.OnItemEnteredWrongGate(item);
    }

    protected override void GameOver()
    {
        base.GameOver();
        StopAllRoutines();
    }

    protected override void EndGame()
    {
        base.EndGame();
        StopAllRoutines();
    }

    protected override void OnEnable() => Signals.Get<SwitchOpenGate>().Add(gateSwitched);

    protected override void OnDisable() => Signals.Get<SwitchOpenGate>().Remove(gateSwitched);

    private static IEnumerator ReleaseLater(Classify_ColorItem ball)
    {
        yield return Wait.Seconds(WaitBeforeRelease);
        ball.Release();
    }

    private IEnumerator TurnLater(int gate)
    {
        yield return Wait.Seconds(AutoPlayTurn);
        gatesSwitch?.OpenGate(gate);
    }
}
