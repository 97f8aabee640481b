using System.Globalization;
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;

/// <summary>
/// The colour-gate runner's rules, one per scene, made by the scene component when it is created.
/// A run starts with a straight of blocks along +Z; every third block is a corner where the path
/// turns between +Z and +X, and each straight after a corner carries one thin gate. Each fixed
/// step of a running game keeps the board full, moves the player and the camera on, turns the
/// player at corners and scores the blocks left behind, which drop away into the pool. A gate of
/// the player's colour is cleared; any other gate ends the run and stores the best score.
/// </summary>
#pragma warning disable CA1002, CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class RaCa_GameController
{
    public const int MaxLineSize = 4;

    /// <summary>The ceiling the running speed approaches.</summary>
    public const float TopSpeed = 10f;

    public static RaCa_GameController? instance;

    public readonly int maxLineSize = MaxLineSize;
    public Vector3 startPosition = new(0, 25, 0);
    public float groundBlockSize = 3f;
    public Vector3 currentPosition;
    public int currentLineSize;
    public int currentLineGate = -1;
    public Direction groundDirection;
    public Direction playerDirection;
    public List<SceneObject> groundBlocks = [];
    public List<SceneObject> gates = [];
    public List<Vector2> changeDirectionPositions = [];
    public SceneObject? player;
    public List<Color> colors = [];
    public int playerColorIndex;
    public int _colorIndex;
    public int blocksToStay;
    public float playerSpeed = 7f;
    public float _speed = 10f;
    public bool isGameStarted;
    public bool isGameOver;

    private readonly RaCa_UpdateController owner;
    private int _score;
    private int playerNumber = 1;

    public RaCa_GameController(RaCa_UpdateController owner)
    {
        this.owner = owner;
        colors.Add(new Color(1, 0, 0, 1));
        colors.Add(new Color(0, 0, 0, 1));
        colors.Add(new Color(0, 0, 1, 1));
        colors.Add(new Color(0, 1, 0, 1));
        instance = this;
        isGameStarted = false;
        if (Camera.Main is { } camera)
            camera.Transform.LocalScale = Vector3.One;
    }

    public enum Direction
    {
        X = 0,
        Z = 1,
    }

    /// <summary>The blocks passed this run; setting it shows it in the running score.</summary>
    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            if (owner.TextScore is { } text)
                text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The player's current colour.</summary>
    public Color PlayerColor => colors.Count == 0 ? Color.White : colors[Math.Clamp(_colorIndex, 0, colors.Count - 1)];

    /// <summary>Starts a run with the stored speed level, colour level and figure; does nothing once a run has started.</summary>
    public void StartGame()
    {
        if (isGameStarted)
            return;
        switch (RaCa_Settings.CurrentDSpeed)
        {
            case 0:
                playerSpeed = 3f;
                _speed = 20000f;
                break;
            case 1:
                playerSpeed = 5f;
                _speed = 15000f;
                break;
            case 2:
                playerSpeed = 7f;
                _speed = 10000f;
                break;
        }

        var removed = RaCa_Settings.CurrentDColor switch
        {
            0 => 2,
            1 => 1,
            _ => 0,
        };
        for (var i = 0; i < removed; i++)
            colors.RemoveAt(Rand.Range(0, colors.Count));

        groundBlocks = [];
        gates = [];
        changeDirectionPositions = [];
        currentPosition = startPosition;
        isGameOver = false;
        isGameStarted = true;
        currentLineSize = 1;
        groundDirection = Direction.Z;
        playerDirection = Direction.Z;
        currentLineGate = -1;
        playerColorIndex = 0;
        _colorIndex = 0;
        blocksToStay = 11;

        for (var i = 0; i < 11; i++)
            CreateGroundBlock(false);
        Score = 0;
        CreateGroundBlock(true);

        playerNumber = RaCa_Settings.CurrentTemplate;
        player = RaCa_GamePullController.CreatePlayer(playerNumber);
        if (player is not null)
        {
            player.Transform.Position = new Vector3(startPosition.X, startPosition.Y + ((groundBlockSize + 1) * 0.5f), startPosition.Z);
            player.Transform.Rotation = playerNumber == 4 ? MathX.Euler(-90, 0, 0) : Quaternion.Identity;
            SetPlayerColor(colors[playerColorIndex]);
            var detector = player.GetComponent<RaCa_CollisionDetector>() ?? player.AddComponent<RaCa_CollisionDetector>();
            detector.onTrigger = OnGateEntered;
            if (player.GetComponent<Rigidbody>() is null)
            {
                var body = player.AddComponent<Rigidbody>();
                body.UseGravity = false;
                body.Constraints = RigidbodyConstraints.FreezeRotation;
            }
        }

        SetCameraPosition();
    }

    /// <summary>Places the next block of the path, and its gate when it carries one; with animation they drop in from above.</summary>
    public void CreateGroundBlock(bool useAnimation)
    {
        var block = RaCa_GamePullController.CreateBlock();
        if (block is null)
            return;
        block.Transform.LocalScale = new Vector3(groundBlockSize);
        block.Transform.Position = currentPosition;
        block.Transform.Rotation = Quaternion.Identity;
        if (block.GetComponent<MeshRenderer>()?.Material is { } look)
        {
            look.MainTexture = owner.GetBlockRandom();
            look.Color = Color.White;
        }

        if (block.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = false;
        groundBlocks.Add(block);
        if (useAnimation)
            MoveDownBlock(block, startPosition.Y + 6, startPosition.Y, null);

        if (currentLineSize >= maxLineSize)
        {
            currentLineSize = 1;
            currentLineGate = Rand.Range(2, 4);
            groundDirection = groundDirection == Direction.X ? Direction.Z : Direction.X;
            changeDirectionPositions.Add(new Vector2(currentPosition.X, currentPosition.Z));
        }

        if (currentLineGate == currentLineSize)
            CreateGate(block, useAnimation);

        currentLineSize++;
        if (groundDirection == Direction.X)
            currentPosition.X += groundBlockSize;
        else
            currentPosition.Z += groundBlockSize;
    }

    /// <summary>Drops the block from <paramref name="startY"/> to <paramref name="endY"/> in twenty steps, faster as it falls, then runs <paramref name="onEnd"/>.</summary>
    public void MoveDownBlock(SceneObject block, float startY, float endY, RaCa_Actions.VoidVoid? onEnd)
    {
        const int steps = 20;
        var x = block.Transform.Position.X;
        var z = block.Transform.Position.Z;
        RaCa_UpdateController.LaunchIt(
            steps,
            0.015f,
            i =>
            {
                var a = i / (float)(steps - 1);
                var y = ((1 - (a * a)) * startY) + (a * a * endY);
                block.Transform.Position = new Vector3(x, y, z);
            },
            onEnd);
    }

    /// <summary>Shows the colour at <see cref="_colorIndex"/> on the player.</summary>
    public void SetPlayerColor() => SetPlayerColor(PlayerColor);

    /// <summary>One tap: the next colour in play, back to the first past the last.</summary>
    public void NextColor()
    {
        if (player is null || colors.Count == 0)
            return;
        _colorIndex++;
        if (_colorIndex >= colors.Count)
            _colorIndex = 0;
        SetPlayerColor();
    }

    /// <summary>Puts the camera at its fixed offset from the player.</summary>
    public void SetCameraPosition()
    {
        if (player is null || Camera.Main is not { } camera)
            return;
        camera.Transform.Position = player.Transform.Position + new Vector3(-13.56f, 22.029999f, -13.6f);
    }

    /// <summary>One physics step of length <paramref name="deltaTime"/> seconds.</summary>
    public void FixedStep(float deltaTime)
    {
        if (isGameOver || !isGameStarted || player is null)
            return;
        while (groundBlocks.Count < blocksToStay)
            CreateGroundBlock(true);

        Run(playerSpeed * deltaTime);
        SetCameraPosition();

        var p = player.Transform.Position;
        for (var i = groundBlocks.Count - 1; i >= 0; i--)
        {
            var block = groundBlocks[i];
            if (!Passed(p, block))
                continue;
            groundBlocks.RemoveAt(i);
            DropAway(block);
            Score++;
            playerSpeed += (TopSpeed - playerSpeed) * Math.Clamp(_score / _speed, 0f, 1f);
        }

        for (var i = gates.Count - 1; i >= 0; i--)
        {
            var gate = gates[i];
            if (!Passed(p, gate))
                continue;
            gates.RemoveAt(i);
            DropAway(gate);
        }
    }

    /// <summary>Ends the run: the best score is stored and the result panel shows this run's score and the best.</summary>
    public void EndLevel()
    {
        if (isGameOver)
            return;
        isGameOver = true;
        RaCa_Settings.BestScore = _score;
        owner.GameOver(_score);
    }

    private static bool Passed(Vector3 p, SceneObject o)
    {
        var at = o.Transform.Position;
        return p.X > at.X + 1.5f || p.Z > at.Z + 1.5f;
    }

    /// <summary>
    /// Moves the player a distance along the path. The path only runs towards +X and +Z, so the
    /// player has reached the next corner once its coordinate along its direction is at the
    /// corner's or beyond: it is set onto the corner, turns, and runs the rest of the way along
    /// the new direction. However far a step goes, the player never leaves the path.
    /// </summary>
    private void Run(float distance)
    {
        var p = player!.Transform.Position;
        while (distance > 0)
        {
            var along = playerDirection == Direction.X ? p.X : p.Z;
            if (changeDirectionPositions.Count > 0)
            {
                var corner = changeDirectionPositions[0];
                var cornerAlong = playerDirection == Direction.X ? corner.X : corner.Y;
                var gap = cornerAlong - along;
                if (gap <= distance)
                {
                    p = new Vector3(corner.X, p.Y, corner.Y);
                    distance -= MathF.Max(0, gap);
                    playerDirection = playerDirection == Direction.X ? Direction.Z : Direction.X;
                    changeDirectionPositions.RemoveAt(0);
                    continue;
                }
            }

            if (playerDirection == Direction.X)
                p.X += distance;
            else
                p.Z += distance;
            distance = 0;
        }

        player.Transform.Position = p;
    }

    private void CreateGate(SceneObject block, bool useAnimation)
    {
        var gate = RaCa_GamePullController.CreateBlock();
        if (gate is null)
            return;
        gate.Transform.LocalScale = groundDirection == Direction.X
            ? new Vector3(groundBlockSize * 0.2f, groundBlockSize, groundBlockSize)
            : new Vector3(groundBlockSize, groundBlockSize, groundBlockSize * 0.2f);
        var at = block.Transform.Position;
        gate.Transform.Position = new Vector3(at.X, startPosition.Y + 3, at.Z);
        gate.Transform.Rotation = Quaternion.Identity;
        if (gate.GetComponent<MeshRenderer>()?.Material is { } look)
        {
            look.MainTexture = null;
            look.Color = colors[Rand.Range(0, colors.Count)];
        }

        if (gate.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
        gates.Add(gate);
        if (useAnimation)
            MoveDownBlock(gate, startPosition.Y + 6 + 3, startPosition.Y + 3, null);
    }

    private void DropAway(SceneObject o)
    {
        var y = o.Transform.Position.Y;
        MoveDownBlock(o, y, y - 6, () => RaCa_GamePullController.DestroyBlock(o));
    }

    private void SetPlayerColor(Color color)
    {
        if (player?.GetComponent<MeshRenderer>()?.Material is { } look)
            look.Color = color;
    }

    private void OnGateEntered(Collider other)
    {
        if (isGameOver || !isGameStarted || player is null)
            return;
        var gateLook = other.GetComponent<MeshRenderer>()?.Material;
        var playerLook = player.GetComponent<MeshRenderer>()?.Material;
        if (gateLook is null || playerLook is null)
            return;
        if (Same(gateLook.Color, playerLook.Color))
        {
            owner.CreateAudio(true);
            gateLook.MainTexture = owner.GetDangbanRandom();
            gateLook.Color = Color.White;
            return;
        }

        owner.CreateAudio(false);
        EndLevel();
    }

    private static bool Same(Color a, Color b)
    {
        var d = new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return d.LengthSquared() < 1e-10f;
    }
}
