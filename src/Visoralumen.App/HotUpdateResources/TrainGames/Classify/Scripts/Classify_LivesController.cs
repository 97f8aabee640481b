using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// The life icons. Life cycle: while its object is enabled it follows the lives, one icon for each
/// change: a new life lights the next icon, a lost one marks the leftmost unused icon as used with
/// a punch that plays on unscaled time, so it shows even after the run froze the time.
/// <see cref="Show"/> starts again from one life.
/// </summary>
public sealed class Classify_LivesController : Engine.Scenes.Component
{
#pragma warning disable SA1307, IDE1006 // the game's established names
    public Image[] lives = [];
    public Color lifeColor = Color.White;
    public Color usedLifeColor = new(1, 1, 1, 0.55f);
    public Classify_IntField? livesField;
    public Sprite? lifeSprite;
    public Sprite? usedLifeSprite;

    private int currentLifeIndex;
    private int usedLife = -1;
#pragma warning restore SA1307, IDE1006

    private readonly Action livesChanged;

    public Classify_LivesController() => livesChanged = OnLivesChanged;

    /// <summary>Icons showing a life not yet used.</summary>
    public int LivesShown => currentLifeIndex - usedLife;

    public void Show()
    {
        currentLifeIndex = 0;
        usedLife = -1;
        foreach (var icon in lives)
        {
            if (icon is null)
                continue;
            icon.Owner.Active = false;
            icon.Color = lifeColor;
            icon.Sprite = lifeSprite;
        }

        Transform.KillTweens();
        Transform.LocalScale = Transform.LocalScale with { X = 0f };
        Transform.ScaleXTo(1f, 0.5f).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            if (lives.Length > 0 && lives[0] is { } first)
                first.Owner.Active = true;
        });
    }

    public void AddLife()
    {
        if (currentLifeIndex >= lives.Length - 1)
            return;
        currentLifeIndex++;
        var icon = lives[currentLifeIndex];
        icon.Color = lifeColor;
        icon.Sprite = lifeSprite;
        icon.Owner.Active = true;
    }

    public void RemoveLife()
    {
        if (usedLife >= lives.Length - 1)
            return;
        usedLife++;
        var icon = lives[usedLife];
        icon.Color = usedLifeColor;
        icon.Sprite = usedLifeSprite;
        icon.Transform.KillTweens(complete: true);
        icon.Transform.PunchScale(new Vector3(1.25f, 1.25f, 1f), 0.25f, 10, 1f).SetUnscaled();
    }

    public void Hide()
    {
        foreach (var icon in lives)
        {
            if (icon is not null)
                icon.Owner.Active = false;
        }

        Transform.KillTweens();
        Transform.LocalScale = Transform.LocalScale with { X = 0f };
    }

    protected override void OnEnable() => livesField?.onChange.Add(livesChanged);

    protected override void OnDisable() => livesField?.onChange.Remove(livesChanged);

    private void OnLivesChanged()
    {
        if (livesField is null)
            return;
        if (LivesShown < livesField.Value)
            AddLife();
        else
            RemoveLife();
    }
}
