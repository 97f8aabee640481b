using System.Globalization;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// The draining time bar of a stage. Life cycle: when it starts it is full with five time marks
/// ahead; each frame while started it drains by <see cref="step"/> a second, shows the percentage
/// left, and as it passes each of five marks it takes one lit star from the star row and one
/// point from the score. The game manager starts, pauses, stops and resets it.
/// </summary>
public sealed class BrainGamesTimeBar : Component
{
    public const float DefaultStep = 0.006f;

    private static readonly string[] Percent = MakePercent();

    /// <summary>The bar widget; its size, 0 to 1, is the part still full.</summary>
    [Required]
    public Scrollbar? scrollbar;

    /// <summary>The row of five stars that the marks darken.</summary>
    [Required]
    public SceneObject? starBar;

    [Required]
    public Sprite? starImageOn;

    [Required]
    public Sprite? starImageOff;

    [Required]
    public BrainGamesGameManager? gameManager;

    /// <summary>Shows the percentage left.</summary>
    public Text? TextTimer;

    /// <summary>Bar length drained per second.</summary>
    [NonSaved]
    public float step = DefaultStep;

    /// <summary>Size kept by a pause; 0 means none kept.</summary>
    [NonSaved]
    public float currentValueBar;

    [NonSaved]
    public bool startTimer;

    [NonSaved]
    public bool starRemoved;

    /// <summary>Time marks still ahead.</summary>
    [NonSaved]
    public int currentStarInBar = 5;

    public float Size
    {
        get => scrollbar?.Size ?? 0f;
        set
        {
            if (scrollbar is not null)
                scrollbar.Size = value;
        }
    }

    public void ResetScrollBar()
    {
        Size = 1f;
        currentStarInBar = 5;
        step = DefaultStep;
        currentValueBar = 0f;
        ShowPercent();
    }

    public void StartScrollBar()
    {
        if (currentValueBar > 0f)
        {
            Size = currentValueBar;
            currentValueBar = 0f;
        }

        startTimer = true;
    }

    public void StopScrollBar() => startTimer = false;

    public void PauseBar()
    {
        startTimer = false;
        currentValueBar = Size;
    }

    public void PauseOff()
    {
        Size = currentValueBar;
        startTimer = true;
    }

    public void SetStep(float stepValue) => step = stepValue;

    /// <summary>Darkens the last lit star of the row and takes a point, at most once per mark.</summary>
    public void TakeOfStar()
    {
        if (starRemoved || starBar is null || starImageOn is null)
            return;
        var stars = starBar.Transform;
        for (var i = Math.Min(5, stars.ChildCount) - 1; i >= 0; i--)
        {
            if (stars.GetChild(i).Owner.GetComponent<Image>() is { } image && BrainGamesGameManager.SameSprite(image.Sprite, starImageOn))
            {
                image.Sprite = starImageOff;
                starRemoved = true;
                currentStarInBar--;
                if (gameManager?.playerDataManager is { currentScoreLevel: > 0 } data)
                    data.currentScoreLevel--;
                return;
            }
        }
    }

    protected override void OnStart() => ResetScrollBar();

    protected override void OnUpdate()
    {
        var size = Size;
        if (!(size > 0f) || !startTimer)
            return;
        size -= Time.DeltaTime * step;
        Size = size;
        size = Size;
        ShowPercent();
        var mark = (size > 0.64f && size < 0.80f && currentStarInBar == 5)
            || (size > 0.48f && size < 0.64f && currentStarInBar == 4)
            || (size > 0.32f && size < 0.48f && currentStarInBar == 3)
            || (size > 0.16f && size < 0.32f && currentStarInBar == 2)
            || (size < 0.01f && currentStarInBar == 1);
        if (mark)
        {
            starRemoved = false;
            TakeOfStar();
        }
    }

    private static string[] MakePercent()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }

    private void ShowPercent()
    {
        if (TextTimer is not null)
            TextTimer.Content = Percent[Math.Clamp((int)MathF.Ceiling(Size * 100f), 0, 100)];
    }
}
