using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures.Kerbrun;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Kerbrun;

/// <summary>
/// What the bridge game's four scenes share: the package they ship in, the services (sounds,
/// coins, vehicles, daily reward), the lights, the file helpers and the view layers.
/// </summary>
public static class KerbrunParts
{
    public const string Package = "Kerbrun";
    public const string DisplayName = "过桥小车";
    public const string CardIcon = "automobile";
    public const int InitialCoins = 50;

    /// <summary>The seven reward days and their coins.</summary>
    public static readonly int[] RewardDays = [20, 30, 40, 50, 60, 80, 120];

    public static KR_ServicesManager Services(ContentContext ctx, SceneObject? vehiclesRoot = null)
    {
        var o = new SceneObject("Services");
        var services = o.AddComponent<KR_ServicesManager>();
        var sound = o.AddComponent<KR_SoundManager>();
        sound.soundSource = o.AddComponent<AudioSource>();
        sound.button = Sound(ctx, SoundBank.ClickName);
        sound.collectCoinItem = Sound(ctx, SoundBank.CoinName);
        sound.builtBridge = Sound(ctx, SoundBank.PopName);
        sound.placedCenter = Sound(ctx, SoundBank.RightName);
        sound.placedBridge = Sound(ctx, SoundBank.JumpName);
        sound.playerExploded = OwnSound(ctx, KerbrunSounds.BurstName);
        sound.playerFalldown = Sound(ctx, SoundBank.WhooshName);
        sound.levelCompleted = Sound(ctx, SoundBank.WinName);
        sound.levelFailed = Sound(ctx, SoundBank.LoseName);
        sound.rewarded = OwnSound(ctx, KerbrunSounds.RewardedName);
        sound.tick = OwnSound(ctx, KerbrunSounds.TickName);
        sound.unlock = OwnSound(ctx, KerbrunSounds.UnlockName);
        services.soundManager = sound;
        var coins = o.AddComponent<KR_CoinManager>();
        coins.initialCoins = InitialCoins;
        services.coinManager = coins;
        var container = o.AddComponent<KR_CharacterContainer>();
        container.characterInforControllers = [.. Vehicles(ctx, vehiclesRoot ?? new SceneObject("Vehicles") { Active = false })];
        services.characterContainer = container;
        var rewards = o.AddComponent<KR_DailyRewardManager>();
        rewards.dailyRewardConfigurations = [.. RewardDays.Select((c, i) => new KR_DailyRewardConfiguration { dayType = (KR_DayType)i, coinAmount = c })];
        services.dailyRewardManager = rewards;
        return services;
    }

    /// <summary>
    /// The shade a locked vehicle is shown in: a dim slate, neither black nor white, so its shape
    /// keeps standing out on black and on white stripes alike.
    /// </summary>
    public static readonly Color LockedTint = new(0.42f, 0.4f, 0.6f, 1f);

    /// <summary>The vehicle templates, each with its model in one lit material, under a root that stays hidden.</summary>
    public static List<KR_CharacterInforController> Vehicles(ContentContext ctx, SceneObject root)
    {
        var material = LitMaterial(ctx);
        var list = new List<KR_CharacterInforController>();
        foreach (var (name, _, price, model) in KerbrunModels.Vehicles)
        {
            var o = root.AddChild(name);
            var filter = o.AddComponent<MeshFilter>();
            filter.Mesh = ctx.Asset($"Meshes/Kerbrun/{name}.mesh", model());
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            var info = o.AddComponent<KR_CharacterInforController>();
            info.characterPrice = price;
            info.lockedColor = LockedTint;
            info.meshFilter = filter;
            info.meshRenderer = renderer;
            list.Add(info);
        }

        return list;
    }

    public static Material LitMaterial(ContentContext ctx) =>
        ctx.Asset("Materials/Kerbrun/lit.mat", new Material(ShaderKind.Lit, Color.White) { Name = "KerbrunLit" });

    public static void Lights()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathX.Euler(48, 30, 0);
        sun.AddComponent<Light>().Intensity = 0.85f;
        var fill = new SceneObject("Fill");
        fill.Transform.Rotation = MathX.Euler(-20, -130, 0);
        var light = fill.AddComponent<Light>();
        light.Intensity = 0.4f;
        light.Color = new Color(1f, 0.94f, 0.86f);
    }

    /// <summary>A camera that clears only depth, so the raster behind shows around the world.</summary>
    public static Camera Camera(SceneObject o, float fieldOfView = 55f)
    {
        o.Tag = Engine.Rendering.Camera.MainCameraTag;
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.3f;
        camera.FarClip = 200f;
        camera.ClearFlags = CameraClearFlags.Depth;
        o.AddComponent<AudioSource>();
        return camera;
    }

    /// <summary>A view's layer over the window: a canvas with a group for fading, optionally dimmed behind its card.</summary>
    public static T View<T>(string name, int order, bool dim, SceneObject? card, out CanvasGroup group)
        where T : KR_BaseViewController, new()
    {
        var layer = Kit.Screen(name, order);
        if (dim)
            Kit.Fill(layer, "Backdrop", Palette.Dim).RaycastTarget = true;
        if (card is not null)
            Kit.Center(layer, card);
        group = layer.AddComponent<CanvasGroup>();
        var view = layer.AddComponent<T>();
        layer.Active = false;
        return view;
    }

    /// <summary>A number or short label on a white plate with an icon in front.</summary>
    public static Text Plate(SceneObject parent, string name, string icon, string text, Vector2 anchor, Vector2 offset, float width = 250)
    {
        var plate = Kit.Place(parent, Kit.Box(name, width, 100), anchor, offset);
        Kit.RasterPlate(plate, 34);
        Kit.Place(plate, Kit.Icon(icon, 62), new Vector2(0f, 0.5f), new Vector2(18, 0));
        return Kit.Place(plate, Kit.Text(text, TypeSize.Heading, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: width - 100, height: 90),
            new Vector2(0f, 0.5f), new Vector2(88, 0));
    }

    /// <summary>One of the game's own sounds, saved with the package like the shared ones.</summary>
    public static AudioClip OwnSound(ContentContext ctx, string name)
    {
        var clip = Synth.ToClip(KerbrunSounds.Make(name), name);
        return ctx.File($"Sounds/Kerbrun/{name}.wav", clip.ToWav(), clip);
    }

    public static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("Kerbrun", name);
}
