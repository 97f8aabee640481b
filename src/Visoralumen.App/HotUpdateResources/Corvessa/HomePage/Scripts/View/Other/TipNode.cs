using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View.Other;

/// <summary>
/// One dot of a carousel: a selected and an unselected picture that grow and shrink as the item it
/// stands for comes and goes; pressing it moves the carousel to that item. Life cycle: the carousel
/// copies the hidden template for each item and tells each dot its item.
/// </summary>
public sealed class TipNode : Component
{
    private const float LoneTipSeconds = 0.4f;

    public SceneObject? selImg;

    public SceneObject? unselImg;

    public Transform? refItem;

    public ImageSwiper? imageSwiper;

    public void Click()
    {
        if (imageSwiper is not null && refItem is not null)
            imageSwiper.ClickTips(refItem);
    }

    public void Selected() => Show(selImg, unselImg);

    public void Unselected() => Show(unselImg, selImg);

    private void Show(SceneObject? grow, SceneObject? shrink)
    {
        var d = imageSwiper is not null ? imageSwiper.swipeTime : LoneTipSeconds;
        if (grow is not null)
        {
            Tweens.Kill(grow.Transform);
            grow.Active = true;
            if (grow.Transform.LocalScale != Vector3.One)
                grow.Transform.ScaleTo(1f, d).SetTarget(grow.Transform);
        }

        if (shrink is not null)
        {
            Tweens.Kill(shrink.Transform);
            var target = shrink;
            if (!target.Active)
            {
                target.Transform.LocalScale = Vector3.Zero;
                return;
            }

            target.Transform.ScaleTo(0f, d).SetTarget(target.Transform).OnComplete(() =>
            {
                if (target.Alive())
                    target.Active = false;
            });
        }
    }
}
