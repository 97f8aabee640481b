using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// The pixel-art game's screens. Life cycle: at scene start it makes a library card for each
/// picture and, when the scene was reloaded to skip the start panel, shows the library at once;
/// otherwise the start panel waits for "开始游戏". A card opens the board; the back key or the
/// back button return to the library (the board is reset); a finished picture opens the
/// completion dialog after a short delay. Home is the raster layer's.
/// </summary>
public sealed class P_A_GameController : Component
{
    public const string SceneName = "PixelArt";

    /// <summary>True when the process starts; false when the scene was reloaded to skip the start panel.</summary>
#pragma warning disable SA1307, SA1401, CA2211, IDE1006 // the game's established name
    public static bool isMain = true;
#pragma warning restore SA1307, SA1401, CA2211, IDE1006

    /// <summary>The library in order; a picture's name is its sprite's name.</summary>
    public List<Sprite> colorImages = [];

    /// <summary>The name shown on each picture's card, in the same order.</summary>
    public List<string> colorImageTitles = [];

    public SceneObject? gridLayout;
    public P_A_LibraryItem? libraryItemTemplate;
    public P_A_Board? board;
    public SceneObject? canvasHome;
    public SceneObject? canvasMain;
    public List<SceneObject> mainScreenObjects = [];
    public SceneObject? completeDialog;
    public SceneObject? dialogOverlay;
    public RectTransform? completeOutTr;
    public SceneObject? PanelMain;
    public SceneObject? PanelGame;

    static P_A_GameController() => EngineHost.OnReset(static () =>
    {
        isMain = true;
        instance = null;
    });

    public static P_A_GameController? instance { get; private set; }

    public List<P_A_LibraryItem> Cards { get; } = [];

    /// <summary>True while the board shows a picture.</summary>
    public bool OnBoard => canvasMain is { Active: true };

    public Sprite? FirstPicture()
    {
        foreach (var s in colorImages)
        {
            if (s is not null)
                return s;
        }

        return null;
    }

    /// <summary>Shows the start panel (true) or the game panel with the library (false).</summary>
    public void But_BackMain(bool isMain)
    {
        Panel.Show(PanelMain, isMain);
        Panel.Show(PanelGame, !isMain);
    }

    /// <summary>Reloads the game: true back to the start panel, false straight to the library.</summary>
    public void SceneManagerLoadScene(bool mian)
    {
        isMain = mian;
        SceneManager.Load(SceneName);
    }

    public void Toggle_Music(bool on) => AudioListener.Volume = on ? 1f : 0f;

    /// <summary>Hides the library and shows the board, which builds the chosen picture.</summary>
    public void ShowBoard()
    {
        if (canvasHome is not null)
            canvasHome.Active = false;
        if (canvasMain is not null)
        {
            canvasMain.Active = true;

            // The canvas was hidden while the window may have changed; the board lays out against it now.
            canvasMain.GetComponent<Canvas>()?.FitToWindow();
        }

        foreach (var o in mainScreenObjects)
        {
            if (o is not null)
                o.Active = true;
        }
    }

    /// <summary>Back to the library: the dialog closes, the board is hidden and reset.</summary>
    public void OnMainBackClick()
    {
        Panel.Show(dialogOverlay, false);
        Panel.Show(completeDialog, false);
        if (canvasHome is not null)
            canvasHome.Active = true;
        if (canvasMain is not null)
            canvasMain.Active = false;
        foreach (var o in mainScreenObjects)
        {
            if (o is not null)
                o.Active = false;
        }

        board?.ResetVariables();
    }

    /// <summary>After <paramref name="delay"/> seconds the completion dialog opens.</summary>
    public void OnComplete(float delay) => P_A_Timer.Schedule(this, delay, () =>
    {
        Panel.Show(dialogOverlay, true);
        Panel.Show(completeDialog, true);
        if (completeDialog is not null && completeOutTr is not null)
            completeDialog.Transform.Position = completeOutTr.Position;
    });

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < colorImages.Count; i++)
        {
            var sprite = colorImages[i];
            if (sprite is null)
                continue;

            // Pixel art keeps hard edges at any size.
            sprite.Texture.Filter = TextureFilter.Point;
            sprite.Texture.Mipmaps = false;
            if (gridLayout is null || libraryItemTemplate is null)
                continue;
            var card = Templates.Instantiate(libraryItemTemplate, gridLayout.Transform);
            card.Owner.Active = true;
            card.Owner.Name = "Card " + sprite.Name;
            card.Transform.LocalScale = Vector3.One;
            card.Setup(sprite, i < colorImageTitles.Count ? colorImageTitles[i] : sprite.Name);
            Cards.Add(card);
        }

        if (!isMain)
            But_BackMain(false);
    }
}
