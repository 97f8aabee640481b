using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The car shown on the home scene's stage: when the scene starts it takes the chosen vehicle's model.</summary>
#pragma warning disable IDE1006, SA1307, SA1401 // the game's established names
public sealed class KR_HomeVehicle : Component
{
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;

    protected override void OnStart()
    {
        if (KR_ServicesManager.Instance?.CharacterContainer is not { characterInforControllers.Length: > 0 } container)
            return;
        var vehicle = container.characterInforControllers[container.ClampedSelectedIndex];
        if (meshFilter is not null)
            meshFilter.Mesh = vehicle.Mesh;
        if (meshRenderer is not null)
            meshRenderer.SharedMaterial = vehicle.Material;
    }
}
