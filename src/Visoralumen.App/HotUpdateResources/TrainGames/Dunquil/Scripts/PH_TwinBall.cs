using System.Numerics;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// What both twin balls do; <see cref="Side"/> says which way a ball jumps (1 right, −1 left).
/// Life cycle: when it starts it takes its body and colour 0; a jump throws it sideways at
/// <see cref="jumpPower"/>; after each frame's updates, while it is out on its side it is pulled
/// back by <see cref="velocityX"/>, and once back at the centre line it rests there. A death ends
/// the run after half a second and removes both balls.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public abstract class PH_TwinBall : Component
{
    public Transform? thisTransform;
    public Rigidbody2D? rigidBody;

    /// <summary>Sideways acceleration that brings the ball back; it points to the centre.</summary>
    public float velocityX;
    public int colorIndex;
    public SpriteRenderer? coloredObject;
    public float jumpPower = 5f;
    public AudioClip? soundJump;

    public bool isDead { get; protected set; }

    public bool isJumping { get; protected set; }

    /// <summary>1 for the ball that jumps right, −1 for its mirror.</summary>
    protected abstract float Side { get; }

    protected abstract PH_TwinBall? Twin { get; }

    public static PH_GameController? gameController => PH_GameController.Instance;

    public void Jump()
    {
        if (rigidBody is null)
            return;
        isJumping = true;
        rigidBody.Velocity = new Vector2(jumpPower * Side, 0);
        PH_GameController.PlayAtCamera(soundJump);
    }

    /// <summary>Stores the colour index and shows its colour when the list has it.</summary>
    public void SetColor(int index)
    {
        colorIndex = index;
        var c = gameController;
        if (c is not null && index >= 0 && index < c.colorList.Length && coloredObject is not null)
            coloredObject.Color = c.colorList[index];
    }

    /// <summary>Takes the next colour of the list, round to the first.</summary>
    public void NextColor()
    {
        var n = gameController?.colorList.Length ?? 0;
        if (n > 0)
            SetColor((colorIndex + 1) % n);
    }

    /// <summary>
    /// Takes a colour drawn from <paramref name="possible"/>, never the one it has while the list
    /// holds another; the twin takes it too.
    /// </summary>
    public void RandomColor(int[] possible)
    {
        if (possible.Length == 0)
            return;
        var i = Rand.Range(0, possible.Length);
        if (possible[i] == colorIndex)
            i = (i + 1) % possible.Length;
        SetColor(possible[i]);
        if (Twin is { } twin && twin.colorIndex != colorIndex)
            twin.SetColor(colorIndex);
    }

    public void Die()
    {
        var c = gameController;
        if (isDead || c is null || c.gameState is not (PH_GameState.Running or PH_GameState.Finished))
            return;
        isDead = true;
        c.GameOver(0.5f);
        var twin = Twin;
        SceneObject.Destroy(Owner);
        if (twin is not null)
            SceneObject.Destroy(twin.Owner);
    }

    protected override void OnStart()
    {
        thisTransform ??= Transform;
        rigidBody = Owner.GetComponent<Rigidbody2D>();
        SetColor(0);
    }

    protected override void OnLateUpdate()
    {
        if (gameController is null || rigidBody is null || thisTransform is null)
            return;
        var x = thisTransform.LocalPosition.X * Side;
        if (x > 0)
        {
            var v = rigidBody.Velocity;
            rigidBody.Velocity = new Vector2(v.X + (velocityX * Side * Time.DeltaTime), 0);
            isJumping = false;
        }
        else if (!isJumping && x <= 0.11f)
        {
            rigidBody.Velocity = Vector2.Zero;
            var p = thisTransform.LocalPosition;
            thisTransform.LocalPosition = new Vector3(0, p.Y, 0);

            // A body at rest must stay awake, or the parts that scroll into it would pass unseen.
            rigidBody.WakeUp();
        }
    }
}
#pragma warning restore CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401
