using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Kerbrun;

/// <summary>
/// The bridge game's vehicle scene: the carousel of the six vehicles seen from the side, so the
/// row runs across the window, and the vehicle view with the coin total, price, unlock and select.
/// </summary>
public sealed class KerbrunCharacterScene : ISceneDefinition
{
    public string Name => KR_CharacterManager.SceneName;

    public string Package => KerbrunParts.Package;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        KerbrunParts.Services(ctx);
        KerbrunParts.Lights();
        var carousel = new SceneObject("Carousel").AddComponent<KR_CharacterManager>();

        // Looking along −x, the row of vehicles along z runs left to right across the window.
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(9f, 2.6f, 0);
        cameraObject.Transform.Rotation = MathX.Euler(12, 270, 0);
        KerbrunParts.Camera(cameraObject, 45f);

        var select = Kit.Button("就选它", ButtonStyle.Primary, 420, 116);
        // The price sits on the unlock button itself: the word on the left, a coin and the price on the right.
        var unlock = Kit.Button("解锁", ButtonStyle.Accent, 420, 116);
        var unlockLabel = unlock.Owner.GetComponentInChildren<Text>()!;
        Kit.Stretch(unlockLabel, 12, KitPictures.Lip, 230, 0);
        var unlockRow = Kit.Row(8, Kit.Icon("coin", 60), Kit.Text("100", TypeSize.Button, unlockLabel.Color, bold: true, width: 130, align: TextAnchor.MiddleLeft));
        Kit.Place(unlock.Owner, unlockRow, new Vector2(1f, 0.5f), new Vector2(-20, KitPictures.Lip / 2));
        var close = Kit.SecondaryButton("返回", 420);
        var view = KerbrunParts.View<KR_CharacterViewController>("CharacterView", Kit.PageOrder, dim: false, null, out var group);
        var total = KerbrunParts.Plate(view.Owner, "TotalPlate", "coin", "0", new Vector2(0.5f, 1f), new Vector2(0, -150));
        // Select and unlock share one place: a vehicle shows one or the other.
        var choice = Kit.Box("Choice", 420, 116);
        Kit.Center(choice, select);
        Kit.Center(choice, unlock);
        var bottom = Kit.Column(18, choice, close);
        Kit.Place(view.Owner, bottom, new Vector2(0.5f, 0f), new Vector2(0, 60));
        view.uiGroup = group;
        view.selectButton = select;
        view.unlockButton = unlock;
        view.totalCoinsText = total;
        view.charPriceText = unlockRow.GetComponentInChildren<Text>();
        view.characterManager = carousel;
        select.Calls(view, v => v.OnClickSelectButton());
        unlock.Calls(view, v => v.OnClickUnlockButton());
        close.Calls(view, v => v.OnClickCloseButton());
        var manager = new SceneObject("Views").AddComponent<KR_ViewManager>();
        manager.CharacterViewController = view;
        _ = frame;
    }
}
