/*
 * Handles a platform and the bridge built from it. OnSetup starts the rise, and IsReady then opens
 * the platform to the view's buttons; CreateBridge, BuildBridge and PlaceBridge have to come in
 * that order. bridgeHead and listBridgeBody hold the bridge, with the segments parented to the
 * head so that turning the head moves them all. CRPlaceBridge compares the bridge's length with
 * the gap to the manager's NextPlatform, sends the car on or to its fall, and then waits until the
 * platform can be recycled.
 */
using System.Collections;
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// A pooled platform. Life cycle: set up, it rises from 30 units below into place over 0.5 s and
/// is then ready. On the platform the car stands on, the build button grows a bridge upwards from
/// the front edge a segment at a time, and the place button tips it over: the bridge is judged,
/// coins are put on it, what overshoots is trimmed and the car drives across, or the car drives
/// to its end and falls. The platform goes back to the pool once the living car is 25 units away.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_PlatformController : Component
{
    public const float SegmentLength = 0.25f;
    public const float RecycleDistance = 25f;

    public KR_PlatformType platformType;
    public KR_PlatformSize platformSize;
    public KR_CenterController? centerController;
    public MeshRenderer? meshRenderer;
    public List<KR_BridgeBodyController> listBridgeBody = [];
    public KR_BridgeHeadController? bridgeHead;
    public float timeCount;
    /// <summary>
    /// The most coins a bridge that hits the next platform's centre can get.
    /// </summary>
    public int coinItem;

    private readonly List<int> usedIndices = [];

    public KR_CenterController? CenterController => centerController;

    public KR_PlatformType PlatformType => platformType;

    public KR_PlatformSize PlatformSize => platformSize;

    public bool IsFinishPlatform { get; private set; }

    /// <summary>
    /// False while the platform rises and again from the moment its bridge tips; OnReset sets it
    /// back to true.
    /// </summary>
    public bool IsReady { get; private set; }

    /// <summary>Half the platform's size along the world z axis.</summary>
    public float ZSize => meshRenderer is null ? 0 : meshRenderer.WorldBounds.Extents.Z;

    public bool IsCreatedBridge => bridgeHead is not null;

    /// <summary>Segments beyond the head.</summary>
    public int BridgeBodyCount => listBridgeBody.Count;

    /// <summary>The bridge's length as labelled: the head and each segment a quarter unit.</summary>
    public static float BridgeLength(int segments) => EasyType.Round2((segments + 1) * (double)SegmentLength);

    /// <summary>The gap to the next platform's near and far edges, rounded as the landing rule rounds them.</summary>
    public static (float Min, float Max) LandingRange(float distance, float halfHere, float halfNext) =>
        (EasyType.Round2((double)distance - halfHere - halfNext), EasyType.Round2((double)distance - halfHere + halfNext));

    public void OnSetup(int coinItemAmount, bool finishPlatform)
    {
        bridgeHead = null;
        IsReady = false;
        IsFinishPlatform = finishPlatform;
        timeCount = 0;
        coinItem = coinItemAmount;
        listBridgeBody.Clear();
        var end = Transform.Position;
        // Platforms come to rest at height 0, whatever height the caller gave.
        end.Y = 0;
        Transform.Position = end - new Vector3(0, 30, 0);
        StartRoutine(CRRise(end));
    }

    public void OnReset()
    {
        timeCount = 0;
        IsReady = true;
        if (bridgeHead is not null)
        {
            // The old bridge is cleared away so that a continued run can build a new one from the
            // same platform.
            bridgeHead.OnDeactive();
            bridgeHead = null;
            listBridgeBody.Clear();
        }
    }

    public void CreateBridge()
    {
        if (KR_PoolManager.Instance?.GetBridgeHeadController() is not { } head)
            return;
        head.Transform.Position = Transform.Position + (Transform.Forward * ZSize);
        // A pitch of 270 degrees points the head's forward axis straight up, so segments added
        // along it stack upwards.
        head.Transform.Rotation = MathX.Euler(270, Yaw(1e-10f), 0);
        head.Owner.Active = true;
        head.UpdateLength(0);
        bridgeHead = head;
    }

    public void BuildBridge()
    {
        if (bridgeHead is null || KR_IngameManager.Instance is not { } game)
            return;
        timeCount += Time.DeltaTime;
        // At a building speed of 4 a segment is added once more than 0.25 s has built up. The
        // floor of 1 keeps a speed of 0 from dividing by zero, and resetting the timer allows one
        // segment a frame at most.
        if (timeCount <= 1f / Math.Max(1, game.BridgeBuildingSpeed))
            return;
        KR_ServicesManager.Play(static s => s.BuiltBridge);
        timeCount = 0;
        if (KR_PoolManager.Instance?.GetBridgeBodyController() is not { } body)
            return;
        body.Transform.SetParent(bridgeHead.Transform, keepWorld: false);
        body.Transform.LocalRotation = Quaternion.Identity;
        // The head counts as the first quarter unit, so the first segment sits at 0.25 and the
        // second at 0.5.
        body.Transform.LocalPosition = new Vector3(0, 0, (listBridgeBody.Count + 1) * SegmentLength);
        body.Owner.Active = true;
        listBridgeBody.Add(body);
        bridgeHead.UpdateLength(listBridgeBody.Count);
    }

    /// <summary>Tips the bridge over; a bridge with no segment beyond its head stays where it is.</summary>
    public void PlaceBridge()
    {
        if (bridgeHead is null || listBridgeBody.Count == 0)
            return;
        // Makes both bridge buttons do nothing while the bridge falls.
        IsReady = false;
        StartRoutine(CRPlaceBridge());
    }

    private float Yaw(float tolerance)
    {
        var d = Transform.Forward - Vector3.UnitZ;
        return d.LengthSquared() < tolerance ? 0 : 270;
    }

    private IEnumerator CRRise(Vector3 end)
    {
        var start = Transform.Position;
        var t = 0f;
        while (t < 0.5f)
        {
            t += Time.DeltaTime;
            // The clamp matters on the last step, where t can pass 0.5: the platform then ends
            // exactly on its place.
            Transform.Position = Vector3.Lerp(start, end, EasyType.Clamp01(EasyType.EaseOutCubic(t / 0.5f)));
            yield return null;
        }

        IsReady = true;
    }

    private IEnumerator CRRotate(Transform target, Quaternion to, float duration, LerpType curve)
    {
        var from = target.Rotation;
        var t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            target.Rotation = Quaternion.Slerp(from, to, EasyType.Clamp01(EasyType.MatchedLerpType(curve, t / duration)));
            yield return null;
        }
    }

    private IEnumerator CRPlaceBridge()
    {
        var head = bridgeHead!;
        var yaw = Transform.Forward == Vector3.UnitZ ? 0f : 270f;
        // From upright at 270 the bridge first leans back 20 degrees, then swings 110 degrees
        // forward to lie flat.
        yield return CRRotate(head.Transform, MathX.Euler(250, yaw, 0), 0.35f, LerpType.EaseOutCubic);
        yield return CRRotate(head.Transform, MathX.Euler(0, yaw, 0), 0.25f, LerpType.EaseInQuint);
        var game = KR_IngameManager.Instance;
        var player = KR_PlayerController.Instance;
        // Tipping takes about 0.6 s, in which the run can end by time-out; the bridge is then not
        // judged.
        if (game is null || player is null || game.IngameState != KR_IngameState.Ingame_Playing || game.NextPlatform is not { } next)
            yield break;

        var n = listBridgeBody.Count;
        var distance = Vector3.Distance(Transform.Position, next.Transform.Position);
        var (min, max) = LandingRange(distance, ZSize, next.ZSize);
        var len = BridgeLength(n);
        var last = listBridgeBody[^1];
        // With platforms 10 apart and half sizes of 1 the range is 8 to 10, both included: 31
        // segments give (31 + 1) * 0.25 = 8 and just reach, 30 give 7.75 and fall short, 40 give
        // 10.25 and overshoot.
        if (len < min || len > max)
        {
            if (KR_CameraRootController.Instance is { } cam)
                cam.isFollowPlayer = false;
            var end = last.Transform.Position;
            player.MoveToEndOfBridge(end);
            if (len < min)
            {
                // Only a bridge that is too short swings down, and only after the time the car
                // needs to reach its end.
                yield return Wait.Seconds(Vector3.Distance(player.Transform.Position, end) / Math.Max(1, player.MovementSpeed));
                var yaw2 = Transform.Forward == Vector3.UnitZ ? 0f : -90f;
                var from = Transform.Rotation;
                var down = MathX.Euler(90, yaw2, 0);
                var t = 0f;
                while (t < 0.5f)
                {
                    t += Time.DeltaTime;
                    head.Transform.Rotation = Quaternion.Slerp(from, down, EasyType.Clamp01(EasyType.EaseOutCubic(t / 0.5f)));
                    yield return null;
                }
            }
        }
        else
        {
            // Taken before trimming, so the centre is hit or missed by the bridge as the player
            // built it.
            var tip = last.Transform.Position + (Transform.Forward * SegmentLength);
            var perfect = next.CenterController is { } marker && marker.IsInside(tip);
            if (perfect)
            {
                KR_ServicesManager.Play(static s => s.PlacedCenter);
                next.CenterController!.ScaleAndFadeOut();
                // The cap also lets the search below end: with 3 segments and 5 coins, 3 coins go
                // on 3 different segments, and a free index is left at each draw.
                var coins = Math.Min(coinItem, n);
                usedIndices.Clear();
                for (var i = 0; i < coins; i++)
                {
                    int index;
                    do
                        index = Rand.Range(0, n);
                    while (usedIndices.Contains(index));
                    usedIndices.Add(index);
                    PutCoin(listBridgeBody[index]);
                }
            }
            else
            {
                KR_ServicesManager.Play(static s => s.PlacedBridge);
                KR_EffectManager.Instance?.CreateSquareFadingEffect();
                // Rounding halves to even keeps the index inside the list even for the shortest
                // bridge: 1 segment gives 0, 3 give 2 and 5 give 2.
                PutCoin(listBridgeBody[(int)Math.Round(n * 0.5, MidpointRounding.ToEven)]);
            }

            // With a length of 9 and a near edge at 8 the extra is 1: four segments go one at a
            // time, 0.05 s apart, and the bridge ends at 8.
            var extra = EasyType.Round2((double)len - min);

            // However long the bridge, one segment stays for the car to cross to.
            while (extra > 0 && listBridgeBody.Count > 1)
            {
                var cut = listBridgeBody[^1];
                KR_EffectManager.Instance?.CreateBridgeFaderEffect(cut.Transform.Position, cut.Transform.Forward);
                cut.OnDeactive();
                listBridgeBody.RemoveAt(listBridgeBody.Count - 1);
                yield return Wait.Seconds(0.05f);
                extra = EasyType.Round2((double)extra - SegmentLength);
                head.UpdateLength(listBridgeBody.Count);
            }

            // Only after trimming is it settled which segment is the last, so the tail is chosen
            // here.
            listBridgeBody[^1].ChangeToTail();
            player.MoveToNextPlatform();
        }

        while (Owner.Active)
        {
            // The distance of a car that is no longer living does not count, so its fall does not
            // recycle the platform.
            if (player.Alive() && player.PlayerState == KR_PlayerState.Player_Living &&
                Vector3.Distance(player.Transform.Position, Transform.Position) >= RecycleDistance)
            {
                bridgeHead = null;
                timeCount = 0;
                listBridgeBody.Clear();
                Owner.Active = false;
                yield break;
            }

            yield return null;
        }
    }

    private static void PutCoin(KR_BridgeBodyController body)
    {
        if (KR_PoolManager.Instance?.GetItemController(KR_ItemType.COIN) is not { } coin)
            return;
        // Placed and made active before OnSetup, which starts the coin's routine; that routine
        // spins the coin only while it is active.
        coin.Transform.Position = body.CenterPosition;
        coin.Owner.Active = true;
        coin.OnSetup();
    }
}
