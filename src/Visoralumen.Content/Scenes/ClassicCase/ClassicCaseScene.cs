using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.ClassicCase;

/// <summary>
/// The case library: a title bar with the way home, a note that every case is a made-up sample, the
/// two kinds and the filter button, then the chosen kind's cards three to a row with the page
/// buttons below; the filter screens and the large picture are layers above.
/// </summary>
public sealed class ClassicCaseScene : ISceneDefinition
{
    public const string SceneName = "ClassicCase";

    public const string DisplayName = "经典案例";

    /// <summary>The note on every page: the library holds no real patients.</summary>
    public const string SampleNote = "以下案例均为虚构示例，仅作展示，不代表真实治疗效果。";

    public const float ListHeight = 860f;

    public string Name => SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Build(scene);
    }

    public void Build(Scene scene)
    {
        var screen = Kit.Screen("ClassicCaseRoot", Kit.PageOrder, Palette.Background);
        var ctr = screen.AddComponent<ClassicCaseCtr>();
        var page = Kit.Place(screen, Kit.Box("ClassicCase", 720, 1280), new Vector2(0.5f, 0.5f));
        var view = page.AddComponent<ClassicCaseView>();

        var bar = Kit.Place(page, Kit.Box("TitleBar", 720, 112), new Vector2(0.5f, 1f));
        Kit.Plate(bar, Palette.Accent, 36, "Back").RaycastTarget = false;
        Kit.Center(bar, Kit.Title(DisplayName, Palette.OnDark, width: 400), new Vector2(0, 4));
        Kit.Place(bar, Kit.IconButton("返回", "house", 88).Calls(ctr, c => c.ButBack()), new Vector2(0f, 0.5f), new Vector2(16, 0));

        var note = Kit.Place(page, Kit.Box("示例说明", Kit.ContentWidth, 84), new Vector2(0.5f, 1f), new Vector2(0, -124));
        Kit.Plate(note, Palette.Soft, 24).RaycastTarget = false;
        Kit.Center(note, Kit.Paragraph(SampleNote, Kit.ContentWidth - 40, TypeSize.Caption, Palette.InkSoft, TextAnchor.MiddleCenter));

        var amblyopia = Kit.SecondaryButton("弱视案例", width: 200, height: 96).Calls(view, v => v.ButSetClassicCaseType(ClassicCaseConfig.Amblyopia));
        var strabismus = Kit.SecondaryButton("斜视案例", width: 200, height: 96).Calls(view, v => v.ButSetClassicCaseType(ClassicCaseConfig.Strabismus));
        var filter = Kit.Button("筛选", width: 200, height: 96).Calls(view, v => v.ButScreening());
        Kit.Place(page, Kit.Row(20, amblyopia, strabismus, filter), new Vector2(0.5f, 1f), new Vector2(0, -220));

        var detail = CaseLayers.Detail(out var detailLayer);
        view.AmblyopiaList = CaseLists.Build(page, "弱视案例列表", "弱视案例", detail, detailLayer);
        view.StrabismusList = CaseLists.Build(page, "斜视案例列表", "斜视案例", detail, detailLayer);
        view.StrabismusList.Owner.Active = false;
        view.AmblyopiaScreen = CaseLayers.Screen(ClassicCaseConfig.Amblyopia, CaseLayers.AmblyopiaKinds);
        view.StrabismusScreen = CaseLayers.Screen(ClassicCaseConfig.Strabismus, CaseLayers.StrabismusKinds);
    }
}
