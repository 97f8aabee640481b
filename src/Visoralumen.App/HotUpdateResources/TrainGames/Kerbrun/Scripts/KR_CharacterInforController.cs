using System.Collections;
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// A vehicle: its mesh, price and unlock flag. In the vehicle scene each copy stores itself as
/// unlocked when it is free, shows black while locked and in its own colours once unlocked, and
/// spins while it is the one at the centre.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_CharacterInforController : Component
{
    public string characterName = string.Empty;
    public int characterPrice;
    public Color lockedColor = new(0, 0, 0, 1);
    public Color unlockedColor = new(1, 1, 1, 1);
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;

    private Routine? spin;

    public Mesh? Mesh => meshFilter?.Mesh;

    public Material? Material => meshRenderer?.SharedMaterial;

    public int CharacterPrice => characterPrice;

    public bool IsUnlocked => Preferences.GetInt(characterName, 0) == 1;

    public int SequenceNumber { get; private set; }

    /// <summary>Marks the vehicle created in the vehicle scene: the key is its object's name; a free one is unlocked.</summary>
    public void OnCreated()
    {
        characterName = PrefsKeys.PPK_CHARACTER_PREFIX + Owner.Name;
        if (characterPrice == 0)
            Preferences.SetInt(characterName, 1);
        SetColor(IsUnlocked ? unlockedColor : lockedColor);
    }

    public void SetSequenceNumber(int number) => SequenceNumber = number;

    public void Unlock()
    {
        Preferences.SetInt(characterName, 1);
        KR_ServicesManager.Play(static s => s.Unlock);
        KR_ServicesManager.Instance?.CoinManager?.RemoveTotalCoins(characterPrice, 0.15f);
        SetColor(unlockedColor);
    }

    public void RotateThisCharacter(float speed)
    {
        StopRoutine(spin);
        spin = StartRoutine(CRRotate(speed));
    }

    public void ResetRotation(float speed)
    {
        StopAllRoutines();
        spin = null;
        StartRoutine(CRResetRotation(speed));
    }

    public void MoveByVector(Vector3 dir) => Transform.Position += dir;

    private void SetColor(Color color)
    {
        if (meshRenderer?.Material is { } m)
            m.Color = color;
    }

    private IEnumerator CRRotate(float speed)
    {
        while (true)
        {
            Transform.Rotation = MathX.Euler(0, speed * Time.DeltaTime, 0) * Transform.Rotation;
            yield return null;
        }
    }

    private IEnumerator CRResetRotation(float speed)
    {
        var e = Transform.EulerAngles;
        var start = new Vector3(MathX.Wrap360(e.X), MathX.Wrap360(e.Y), MathX.Wrap360(e.Z));
        var duration = start.Y / speed;
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            Transform.EulerAngles = start + ((Vector3.Zero - start) * EasyType.Clamp01(t / duration));
            yield return null;
        }

        Transform.EulerAngles = Vector3.Zero;
    }
}
