using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;

/// <summary>The callback shapes the colour-gate runner passes around: plain, with a number, with a collider, with an object.</summary>
#pragma warning disable CA1034, CA1711, SA1300 // the game's established names
public static class RaCa_Actions
{
    public delegate void VoidVoid();

    public delegate void VoidInt(int value);

    public delegate void VoidCollider(Collider collider);

    public delegate void VoidSceneObject(SceneObject obj);
}
