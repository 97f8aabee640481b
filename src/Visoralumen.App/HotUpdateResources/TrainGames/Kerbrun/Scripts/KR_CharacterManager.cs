/*
 * Runs a draggable row of vehicles in one scene. OnStart builds the copies and marks the centred
 * one; from then on OnUpdate turns pointer input into movement of the whole row, and a release
 * hands over to the CRSnap routine. The two do not compete, because isSnaping makes OnUpdate
 * return until the routine clears it. Both shift every copy by the same step, so the spacing and
 * the ascending z order from OnStart hold, and the search for the nearest vehicle depends on that
 * order. When another vehicle becomes current, KR_CharacterViewController is told so its buttons
 * match.
 */
using System.Collections;
using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// The vehicle carousel. Life cycle: when the scene starts it lays a copy of every vehicle in a
/// row along z, the chosen one (kept within the list) at the centre, enlarged and spinning. A
/// drag beyond the threshold scrolls the row; a release snaps the nearest vehicle to the centre
/// over 0.3 s. While it snaps, presses and releases are ignored.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_CharacterManager : Component
{
    public const string SceneName = "KerbrunCharacter";

    public float characterSpace = 10;
    public float characterScale = 1.25f;
    public float snapingCharacterTime = 0.3f;
    public float characterRotatingSpeed = 50;
    public float characterResetRotationSpeed = 180;
    public float swipeThresholdX = 5;
    public float scrollSpeedFactor = 0.25f;
    public List<KR_CharacterInforController> listCharacterInforController = [];
    public KR_CharacterInforController? currentCharacterController;
    /// <summary>
    /// Where the part of the drag not yet turned into movement began; it moves up to the pointer
    /// after each scroll step.
    /// </summary>
    public Vector2 firstTouchPos;
    public float firstTouchTime;
    public int currentCharacterIndex;
    public bool isSnaping;
    public bool isClickedOnButton;

    /// <summary>The uniform scale of a copy at z: enlarged near the centre, 1 beyond half the spacing.</summary>
    public float ScaleAt(float z)
    {
        // The extra scale falls off linearly: with spacing 10 and characterScale 1.25, z = 0 gives
        // 1.25, z = 2.5 gives 1.125, and from 5 outwards it is 1.
        var half = characterSpace / 2;
        var a = MathF.Abs(z);
        return a < half ? 1 + ((characterScale - 1) * EasyType.Clamp01(1 - (a / half))) : 1;
    }

    protected override void OnStart()
    {
        var view = KR_ViewManager.Instance;
        view?.OnShowView(KR_ViewType.CHARACTER_VIEW);
        var templates = KR_ServicesManager.Instance?.CharacterContainer?.characterInforControllers ?? [];
        if (templates.Length == 0)
            return;
        // The stored index may not fit the list: with 5 vehicles, 12 becomes 4 and -1 becomes 0. A
        // non-empty templates array already proves that both objects before the "!" exist.
        currentCharacterIndex = Math.Clamp(KR_ServicesManager.Instance!.CharacterContainer!.SelectedCharacterIndex, 0, templates.Length - 1);
        for (var i = 0; i < templates.Length; i++)
        {
            var copy = Templates.Instantiate(templates[i], null, Vector3.Zero, Quaternion.Identity);
            // OnCreated builds the preference key from the object's name, so the copy must carry
            // the template's name before that call.
            copy.Owner.Name = templates[i].Owner.Name;
            copy.Owner.Active = true;
            copy.OnCreated();
            copy.SetSequenceNumber(i);
            copy.Transform.LocalScale = Vector3.One;
            // With index 2 and spacing 10, copy 0 lands at z = -20, copy 2 at 0 and copy 3 at 10.
            copy.Transform.Position = new Vector3(0, 0, characterSpace * (i - currentCharacterIndex));
            listCharacterInforController.Add(copy);
        }

        currentCharacterController = listCharacterInforController[currentCharacterIndex];
        currentCharacterController.Transform.LocalScale = Vector3.One * characterScale;
        currentCharacterController.RotateThisCharacter(characterRotatingSpeed);
        view?.CharacterViewController?.UpdateCharacterInfor(currentCharacterController);
    }

    protected override void OnUpdate()
    {
        if (listCharacterInforController.Count == 0 || isSnaping)
            return;
        if (Pointer.PrimaryWentDown)
        {
            // A press that begins over the UI is remembered until the next press, so neither its
            // drag nor its release moves the row.
            isClickedOnButton = EventSystem.IsPointerOverUI();
            firstTouchPos = Pointer.Position;
            firstTouchTime = Time.Now;
        }
        else if (Pointer.PrimaryHeld && !isClickedOnButton)
        {
            var a = firstTouchPos.X - Pointer.Position.X;
            if (MathF.Abs(a) > swipeThresholdX)
            {
                var dir = a < 0 ? Vector3.UnitZ : -Vector3.UnitZ;
                // Pointer speed since the last step, with a floor of 1 ms so a zero interval
                // cannot divide. A move of 20 in 0.02 s gives 100; times 0.25 and a frame of 0.02
                // s, the row shifts 0.5.
                var speed = MathF.Abs(a) / MathF.Max(Time.Now - firstTouchTime, 1e-3f) / 10;
                var step = dir * speed * scrollSpeedFactor * Time.DeltaTime;
                foreach (var c in listCharacterInforController)
                {
                    c.MoveByVector(step);
                    Rescale(c);
                }

                firstTouchPos = Pointer.Position;
                firstTouchTime = Time.Now;
            }
        }

        if (Pointer.PrimaryWentUp && !isClickedOnButton)
        {
            KR_ServicesManager.Play(static s => s.Tick);
            isSnaping = true;
            var best = 1000f;
            KR_CharacterInforController? choice = null;
            foreach (var c in listCharacterInforController)
            {
                if (best > MathF.Abs(c.Transform.Position.Z))
                {
                    choice = c;
                    // The signed distance that brings this vehicle to z = 0. It turns zero or
                    // negative once a vehicle at or past the centre is taken, which ends the
                    // search; that is right only because the list ascends in z, so later ones lie
                    // farther out.
                    best = -c.Transform.Position.Z;
                }
            }

            if (choice is not null && choice != currentCharacterController)
            {
                // The old vehicle must be turned back before the field is overwritten, as it is
                // reached only through that field.
                currentCharacterController?.ResetRotation(characterResetRotationSpeed);
                currentCharacterController = choice;
                KR_ViewManager.Instance?.CharacterViewController?.UpdateCharacterInfor(choice);
            }

            StartRoutine(CRSnap(best));
        }
    }

    private void Rescale(KR_CharacterInforController c) => c.Transform.LocalScale = Vector3.One * ScaleAt(c.Transform.Position.Z);

    private IEnumerator CRSnap(float s)
    {
        var d = MathF.Abs(s);
        if (d > 0)
        {
            var speed = d / snapingCharacterTime;
            var sign = s / d;
            var moved = 0f;
            while (d > MathF.Abs(moved))
            {
                // The last step is cut to what is left, so a long frame cannot overshoot. A
                // distance of 3 over 0.3 s runs at 10 per second, or 0.2 in a frame of 0.02 s.
                var step = sign * MathF.Min(speed * Time.DeltaTime, d - MathF.Abs(moved));
                foreach (var c in listCharacterInforController)
                {
                    c.MoveByVector(new Vector3(0, 0, step));
                    Rescale(c);
                }

                moved += step;
                yield return null;
            }
        }

        // Also reached when there was nothing to move, as after a plain tap; the spin then simply
        // restarts, and input is accepted again.
        currentCharacterController?.RotateThisCharacter(characterRotatingSpeed);
        isSnaping = false;
    }
}
