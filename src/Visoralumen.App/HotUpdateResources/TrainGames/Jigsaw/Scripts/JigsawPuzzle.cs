using System.Numerics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;

/// <summary>
/// A jigsaw puzzle of any grid size, cut from the base shapes of the scene's
/// <see cref="JigsawMain"/>. The board is the rectangle of the object's local scale x by y,
/// centred on its position. Life cycle: on the first frame that finds a valid library it builds
/// its containers, grid lines, faint sample picture, invisible drag plane and pieces; whenever
/// <see cref="size"/> or <see cref="topLeftPiece"/> changes, or <see cref="Restart"/> is called,
/// it rebuilds them reusing the pieces it made before, scatters the pieces round the board and
/// starts; then it follows the pointer, drags the front-most loose piece, places it when it is
/// dropped close to its cell and joins it to a fitting neighbour off the board, until every
/// piece is placed. A game derives from it and overrides the hooks.
/// </summary>
public partial class JigsawPuzzle : Component
{
    // The base meshes are modelled to these factors: they fit a mesh to one cell of the board.
    private const float ShapeFactor = 11.45f * 5f;
    private const float DepthFactor = 36.14547f * 25f;

    // From this many pieces a piece is a few dozen pixels wide, and its knobs take the coarse shapes.
    private const float CoarseFromPieces = 150;

#pragma warning disable SA1307, SA1401, IDE1006 // the game's established names
    public Texture? image;

    /// <summary>Columns, rows.</summary>
    public Vector2 size = new(5, 5);

    /// <summary>Two digits 1 to 5: the base shape of the top-left cell (row digit, column digit).</summary>
    public string topLeftPiece = "11";

    /// <summary>Pieces join each other away from the board.</summary>
    public bool outsideSnapping = true;
    public bool showImage = true;
    public bool showLines = true;

    /// <summary>Snap tolerance in percent of a cell's diagonal.</summary>
    public int placePrecision = 12;
    public bool scatterPieces = true;

    /// <summary>Gap between pieces as a fraction of a cell.</summary>
    public float spacing = 0.01f;
    public bool rotatePieces;
#pragma warning restore SA1307, SA1401, IDE1006

    private readonly List<SceneObject> scatterWork = [];

#pragma warning disable IDE1006
    /// <summary>The library in use; null until one is found.</summary>
    public JigsawMain? main { get; private set; }

    public SceneObject? linesH { get; private set; }

    public SceneObject? linesV { get; private set; }

    public SceneObject? sampleImage { get; private set; }

    /// <summary>Loose pieces.</summary>
    public SceneObject? piecesContainer { get; private set; }

    /// <summary>Placed pieces.</summary>
    public SceneObject? puzzleContainer { get; private set; }

    /// <summary>Pieces not in use.</summary>
    public SceneObject? pieceCache { get; private set; }

    public SceneObject? puzzlePlane { get; private set; }

    /// <summary>The size the current pieces were built for.</summary>
    public Vector2 checkSize { get; private set; }

    public string checkTopLeftPiece { get; private set; } = string.Empty;

    /// <summary>Every piece ever made, by name.</summary>
    public Dictionary<string, SceneObject> piecesLookup { get; } = [];

    /// <summary>The grid cell of each piece, by name; cells from 1, row 1 at the top.</summary>
    public Dictionary<string, Vector2> piecePositions { get; } = [];

    /// <summary>The pieces by [column, row], cells from 1.</summary>
    public SceneObject?[,] neighborGrid { get; private set; } = new SceneObject?[0, 0];

    public Dictionary<SceneObject, Vector2> neighborGridLookup { get; private set; } = [];

    /// <summary>The pieces of the current puzzle.</summary>
    public List<SceneObject> pieces { get; } = [];

    public int Columns => (int)size.X;

    public int Rows => (int)size.Y;

    public int pieceCount => (int)(size.X * size.Y);

    public int piecesPlaced => puzzleContainer?.Transform.ChildCount ?? 0;

    /// <summary>0 until the last piece is placed, then 100.</summary>
    public int puzzleProgress => pieceCount == 0 ? 0 : piecesPlaced / pieceCount * 100;
#pragma warning restore IDE1006

    private Vector3 P => Transform.Position;

    private Vector3 L => Transform.LocalScale;

    private float CellWidth => L.X / size.X;

    private float CellHeight => L.Y / size.Y;

    /// <summary>The variant code of a cell: the row tests come first.</summary>
    public string GetType(Vector2 cell)
    {
        var x = (int)cell.X;
        var y = (int)cell.Y;
        if (y == 1)
            return x == 1 ? "TL" : x == Columns ? "TR" : "T";
        if (y == Rows)
            return x == 1 ? "BL" : x == Columns ? "BR" : "B";
        return x == 1 ? "L" : x == Columns ? "R" : "C";
    }

    /// <summary>Where a cell's piece lies when placed: its top-left corner (as the board is seen), half a gap in.</summary>
    public Vector3 PiecePosition(Vector2 cell)
    {
        var cw = CellWidth;
        var ch = CellHeight;
        var u = ((cell.X - 1) * cw) - (0.5f * L.X) + (0.5f * spacing * cw);
        var v = (0.5f * L.Y) - ((cell.Y - 1) * ch) - (0.5f * spacing * ch);

        // The pieces face backwards, hence the minus before u.
        return P - (u * Transform.Right) + (v * Transform.Up) + (((0.5f * L.Z) + 0.001f) * Transform.Forward);
    }

    /// <summary>Drops every old piece and makes fresh empty containers for loose, placed and unused pieces.</summary>
    protected void CreateContainers()
    {
        foreach (var old in new[] { piecesContainer, puzzleContainer, pieceCache })
        {
            if (old.Alive())
                SceneObject.Destroy(old);
        }

        piecesLookup.Clear();
        piecePositions.Clear();
        pieces.Clear();
        piecesContainer = Container("piecesContainer");
        puzzleContainer = Container("puzzleContainer");
        pieceCache = Container("pieceCache");
    }

    /// <summary>
    /// Makes the pieces of the current size, row by row: each cell takes the base shape named by
    /// its row digit and column digit, which repeat every five rows and columns and fit their
    /// neighbours. With <paramref name="recreate"/> the current pieces go to the cache first and
    /// are reused by name; otherwise the containers, and every old piece, are made anew.
    /// </summary>
    protected void SetPieces(bool recreate)
    {
        if (topLeftPiece.Length != 2 || Columns <= 1 || Rows <= 1 || main is null)
            return;
        if (recreate && pieceCache is not null)
        {
            foreach (var piece in pieces)
            {
                piece.Transform.SetParent(pieceCache.Transform, true);
                piece.Active = false;
                piecePositions.Remove(piece.Name);
            }

            pieces.Clear();
        }
        else
        {
            CreateContainers();
        }

        var f0 = topLeftPiece[0] - '0';
        var s0 = topLeftPiece[1] - '0';
        neighborGrid = new SceneObject?[Columns + 1, Rows + 1];
        neighborGridLookup = [];
        var f = f0;
        for (var y = 1; y <= Rows; y++)
        {
            var s = s0;
            var n = 1;
            for (var x = 1; x <= Columns; x++)
            {
                var cell = new Vector2(x, y);
                var variant = GetType(cell);
                var name = PieceName(f, s, variant, n);
                while (piecesLookup.TryGetValue(name, out var used) && used.Active)
                    name = PieceName(f, s, variant, ++n);
                SceneObject? piece;
                if (piecesLookup.TryGetValue(name, out var cached))
                {
                    piece = cached;
                    piece.Name = name;
                    MatchShape(piece, new Vector2(s, f), variant);
                    InitPiece(piece, cell);
                    pieces.Add(piece);
                    piece.Active = true;
                }
                else
                {
                    piece = CreateNewPiece(new Vector2(s, f), cell, variant);
                    if (piece is not null)
                    {
                        piece.Name = name;
                        InitPiece(piece, cell);
                        piecesLookup[name] = piece;
                        pieces.Add(piece);
                    }
                }

                neighborGrid[x, y] = piece;
                if (piece is not null)
                    neighborGridLookup[piece] = cell;
                s++;
                if (s > 5)
                {
                    s = 1;
                    n++;
                }
            }

            f = f == 5 ? 1 : f + 1;
        }
    }

    private bool Coarse => size.X * size.Y >= CoarseFromPieces;

    private static string BaseName(Vector2 shape) => string.Concat(((char)('0' + (int)shape.Y)).ToString(), ((char)('0' + (int)shape.X)).ToString());

    /// <summary>A copy of the base shape's variant (base named by row digit <c>y</c> then column digit <c>x</c>) with a box collider on the pieces' layer; null when the shape is missing.</summary>
    protected SceneObject? CreateNewPiece(Vector2 shape, Vector2 cell, string variant)
    {
        var template = main?.GetPiece(BaseName(shape), variant, Coarse);
        if (template is null)
            return null;
        var piece = Templates.Instantiate(template, null, new Vector3(2 * cell.X, -2 * cell.Y, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        piece.Active = true;
        var box = piece.AddComponent<BoxCollider>();
        if (piece.GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            box.Center = mesh.Bounds.Center;
            box.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(1e-4f));
        }

        piece.Layer = main!.layerMask;
        return piece;
    }

    /// <summary>Gives a piece kept from an earlier puzzle the mesh this puzzle's size calls for, fine or coarse, and fits its collider to it.</summary>
    private void MatchShape(SceneObject piece, Vector2 shape, string variant)
    {
        if (main?.GetPiece(BaseName(shape), variant, Coarse)?.GetComponent<MeshFilter>()?.Mesh is not { } mesh
            || piece.GetComponent<MeshFilter>() is not { } filter || ReferenceEquals(filter.Mesh, mesh))
            return;
        filter.Mesh = mesh;
        if (piece.GetComponent<BoxCollider>() is { } box)
        {
            box.Center = mesh.Bounds.Center;
            box.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(1e-4f));
        }
    }

    /// <summary>Fits a piece to its cell: its size, its place in the loose pieces, and its own part of the picture.</summary>
    protected void InitPiece(SceneObject piece, Vector2 cell)
    {
        var keep = 1 - spacing;
        var world = new Vector3(
            ShapeFactor * L.X * keep / size.X,
            ShapeFactor * L.Y * keep / size.Y,
            DepthFactor * L.Z * keep / (size.X * size.Y));
        var t = piece.Transform;
        t.SetParent(piecesContainer?.Transform, false);
        t.Rotation = Transform.Rotation;
        t.LocalScale = world / Transform.LossyScale;
        t.Position = PiecePosition(cell);
        piecePositions[piece.Name] = cell;
        if (piece.GetComponent<MeshRenderer>() is { } renderer && main?.scatteredPieces is { } look)
        {
            // Each piece shows its own part of the picture: the base meshes map one cell to a
            // fifth of the texture, from the top-left, v growing downwards.
            var m = renderer.SharedMaterial == look ? renderer.SharedMaterial = new Material(look) : renderer.SharedMaterial!;
            m.MainTexture = image;
            m.TextureScale = new Vector2(5f / size.X, 5f / size.Y);
            m.TextureOffset = new Vector2((cell.X - 1) / size.X, (cell.Y - 1) / size.Y);
        }
    }

    /// <summary>The two grid-line overlays, cut from 5 by 5 line art so they match the pieces of this size and top-left shape.</summary>
    protected void SetLines()
    {
        checkSize = size;
        checkTopLeftPiece = topLeftPiece;

        // A board of one row or column (or none, before a level is chosen) has no cuts to show.
        if (main is null || topLeftPiece.Length != 2 || Columns <= 1 || Rows <= 1)
            return;
        var f0 = topLeftPiece[0] - '0';
        var s0 = topLeftPiece[1] - '0';
        var cols = size.X;
        var rows = size.Y;

        // The horizontal cuts run from half a row below the top to half a row above the bottom,
        // the vertical ones likewise across; the art is tiled (v growing downwards), so the
        // offsets start the tile at the top-left shape.
        linesH = Overlay(linesH, "lines-horizontal", main.linesHorizontal, new Vector3(-1, -(rows - 1) / rows, 0.0001f), 0.001f,
            new Vector2(-0.2f * cols, -0.2f * (rows - 1)), new Vector2((0.2f * (s0 - 1)) + (0.2f * cols), 0.1f + (0.2f * (f0 - 1)) + (0.2f * (rows - 1))));
        linesV = Overlay(linesV, "lines-vertical", main.linesVertical, new Vector3(-(cols - 1) / cols, -1, 0.0001f), 0.001f,
            new Vector2(-0.2f * (cols - 1), -0.2f * rows), new Vector2((0.2f * (s0 - 1)) + (0.2f * cols) - 0.1f, (0.2f * (f0 - 1)) + (0.2f * rows)));
    }

    /// <summary>The faint picture on the board that shows where the pieces go.</summary>
    protected void SetSample()
    {
        if (main is null)
            return;
        sampleImage = Overlay(sampleImage, "sampleImage", main.sampleImage, new Vector3(1, 1, 0.0001f), 0.0005f, Vector2.One, Vector2.Zero);
    }

    /// <summary>An invisible surface under the pointer, on the pieces' layer, that the drag ray hits.</summary>
    protected void SetPlane()
    {
        if (puzzlePlane.Alive())
            SceneObject.Destroy(puzzlePlane);
        var plane = new SceneObject("puzzlePlane", Transform);
        plane.Transform.LocalScale = new Vector3(10, 10, 0.0001f);
        plane.Transform.Rotation = Transform.Rotation;
        plane.Transform.Position = P + (((0.5f * L.Z) + 0.0004f) * Transform.Forward);
        plane.Layer = main?.layerMask ?? 0;
        plane.AddComponent<BoxCollider>();
        puzzlePlane = plane;
    }

    /// <summary>Puts every piece at a random place in one of four bands round the board, at a random depth, unless the game's hook places it.</summary>
    protected void ScatterPieces()
    {
        scatterWork.Clear();
        scatterWork.AddRange(pieces);
        var cw = CellWidth;
        var ch = CellHeight;
        var m = MathF.Min(0.25f * L.X, 0.25f * L.Y);
        while (scatterWork.Count > 0)
        {
            var index = (int)(Rand.Value * scatterWork.Count);
            var piece = scatterWork[index];
            scatterWork.RemoveAt(index);
            if (ScatterPiece(piece) is not null)
                continue;
            float ox, oy, w, h;
            switch ((int)(Rand.Value * 4))
            {
                case 0:
                    (ox, oy, w, h) = (P.X - (0.5f * L.X) + (0.1f * L.X) - (0.5f * cw), P.Y + (0.5f * L.Y) + m + (0.5f * ch), 0.8f * L.X, ch - m);
                    break;
                case 1:
                    (ox, oy, w, h) = (P.X + (0.5f * L.X) + (0.5f * cw), P.Y + (0.4f * L.Y), m - cw, -0.8f * L.Y);
                    break;
                case 2:
                    (ox, oy, w, h) = (P.X - (0.5f * L.X) + (0.1f * L.X) - (0.5f * cw), P.Y - (0.5f * L.Y) - (0.5f * ch), 0.8f * L.X, ch - m);
                    break;
                default:
                    (ox, oy, w, h) = (P.X - (0.5f * L.X) - (0.5f * cw) - m, P.Y + (0.4f * L.Y), m - cw, -0.8f * L.Y);
                    break;
            }

            piece.Transform.SetParent(piecesContainer?.Transform, true);
            var at = P - ((ox + (Rand.Value * w)) * Transform.Right) + ((oy + (Rand.Value * h)) * Transform.Up)
                + (((0.5f * L.Z) + 0.001f + 0.004f + (0.02f * Rand.Value)) * Transform.Forward);
            if (Transform.Parent is not null)
                at = new Vector3(at.X - P.X, at.Y - P.Y, at.Z);
            piece.Transform.Position = at;
        }
    }

    /// <summary>Turns each loose piece about the board's forward axis by a random angle, round the middle of its cell.</summary>
    protected void RotatePieces()
    {
        var cw = CellWidth;
        var ch = CellHeight;
        foreach (var piece in pieces)
        {
            var t = piece.Transform;
            var turn = Quaternion.CreateFromAxisAngle(Transform.Forward, 360f * Rand.Value * MathF.PI / 180f);
            var pivot = t.Position - (0.5f * cw * Transform.Right) - (0.5f * ch * Transform.Up);
            t.Position = pivot + Vector3.Transform(t.Position - pivot, turn);
            t.Rotation = turn * t.Rotation;
        }
    }

    private static string PieceName(int f, int s, string variant, int n) =>
        string.Concat(((char)('0' + f)).ToString(), ((char)('0' + s)).ToString(), variant, "-", n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private SceneObject Container(string name)
    {
        var o = new SceneObject(name, Transform);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;
        return o;
    }

    /// <summary>Replaces a flat overlay on the board: a quad facing the camera with its own copy of the material.</summary>
    private SceneObject Overlay(SceneObject? old, string name, Material? look, Vector3 scale, float lift, Vector2 textureScale, Vector2 textureOffset)
    {
        if (old.Alive())
            SceneObject.Destroy(old);
        var o = new SceneObject(name, Transform);
        o.Transform.LocalScale = scale;
        o.Transform.Rotation = Transform.Rotation;
        o.Transform.Position = P + (((0.5f * L.Z) + lift) * Transform.Forward);
        o.AddComponent<MeshFilter>().Mesh = FrontFace;
        var material = look is null ? new Material(ShaderKind.UnlitTexture) : new Material(look);
        if (look == main?.sampleImage)
            material.MainTexture = image;
        else if (material.MainTexture is { } art)
            art.Repeat = true; // the line art is one 5 by 5 tile, repeated across bigger boards
        material.TextureScale = textureScale;
        material.TextureOffset = textureOffset;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o;
    }
}
