using System.Collections;
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// A coin on a bridge. Life cycle: set up, it grows in over 0.25 s, then spins until the car
/// touches it (it is counted, sparkles and goes back to the pool) or the living car is 25 units
/// away. Its trigger names in the log whatever collider it starts touching.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_ItemController : Component, ITriggerEnterHandler
{
    public float minRotatingSpeed = 150;
    public float maxRotatingSpeed = 350;
    public MeshRenderer? meshRenderer;
    public KR_ItemType itemType;
    public int playerLayerMask;
    public float rotatingSpeed;

    private readonly List<Collider> hits = [];

    public KR_ItemType ItemType => itemType;

    /// <summary>Names in the log what the coin's collider starts touching.</summary>
    public void OnTriggerEnter(Collider other) => Log.Info(other.Owner.Name);

    public void OnSetup()
    {
        rotatingSpeed = Rand.Range(minRotatingSpeed, maxRotatingSpeed);
        Transform.LocalScale = Vector3.Zero;
        StartRoutine(CRLive());
    }

    private IEnumerator CRLive()
    {
        var t = 0f;
        while (t < 0.25f)
        {
            t += Time.DeltaTime;
            Transform.LocalScale = Vector3.One * EasyType.Clamp01(EasyType.EaseOutCubic(t / 0.25f));
            yield return null;
        }

        while (Owner.Active)
        {
            Transform.Rotation = MathX.Euler(0, rotatingSpeed * Time.DeltaTime, 0) * Transform.Rotation;
            var car = KR_PlayerController.Instance;
            if (car is not null && meshRenderer is not null)
            {
                var d = Vector3.Distance(car.Transform.Position, Transform.Position);

                // Only a car close by can touch it; the box test runs only then.
                if (d < 3f)
                {
                    var b = meshRenderer.WorldBounds;
                    if (Physics.OverlapBox(b.Center, b.Extents, Transform.Rotation, playerLayerMask, hits) > 0 && itemType == KR_ItemType.COIN)
                    {
                        KR_ServicesManager.Play(static s => s.CollectCoinItem);
                        KR_ServicesManager.Instance?.CoinManager?.AddCollectedCoins(1);
                        KR_EffectManager.Instance?.PlayCollectCoinItemEffect(b.Center);
                        Transform.SetParent(null, keepWorld: true);
                        Owner.Active = false;
                        yield break;
                    }
                }

                if (car.PlayerState == KR_PlayerState.Player_Living && d >= KR_PlatformController.RecycleDistance)
                {
                    Transform.SetParent(null, keepWorld: true);
                    Owner.Active = false;
                    yield break;
                }
            }

            yield return null;
        }
    }
}
