using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// A gate's flash: when a ball enters the trigger on its object, the glow lights up in the ball's
/// colour, the sparks under it burst in that colour, and one of its sounds plays at the camera.
/// Right and wrong balls look the same here. Life cycle: it gathers the particle systems below it
/// when it starts.
/// </summary>
public sealed class Classify_EffectController : Component, ITriggerEnter2DHandler
{
#pragma warning disable SA1307, IDE1006 // the game's established names
    public SpriteRenderer? gradientSpriteRenderer;

    private List<ParticleSystem> particles = [];
#pragma warning restore SA1307, IDE1006

    public List<AudioClip> SoundClips = [];

    private Sequence? flash;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Classify_ColorItem>() is not { } item)
            return;
        ShowColor(ColorItemUitilites.IntIdToColor(item.ItemId));
        if (SoundClips.Count > 0 && Camera.Main?.GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(SoundClips[Rand.Range(0, SoundClips.Count)]);
    }

    /// <summary>Lights the glow and the sparks in <paramref name="color"/>.</summary>
    public void ShowColor(Color color)
    {
        foreach (var p in particles)
        {
            p.Stop(clear: true);
            p.StartColorA = color;
            p.StartColorB = Color.Lerp(color, Color.White, 0.35f);
        }

        if (gradientSpriteRenderer is not { } glow)
        {
            PlayAll();
            return;
        }

        flash?.Kill();
        glow.Color = color with { A = 0f };
        flash = Tweens.Sequence();
        flash.Append(((IFadeable)glow).FadeTo(1f, 0.1f))
            .AppendCallback(PlayAll)
            .Append(((IFadeable)glow).FadeTo(0f, 0.35f));
    }

    protected override void OnStart() => particles = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    private void PlayAll()
    {
        foreach (var p in particles)
            p.Play();
    }
}
