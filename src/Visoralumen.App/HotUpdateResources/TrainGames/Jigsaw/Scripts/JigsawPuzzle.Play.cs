using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Jigsaw.Scripts;

/// <summary>The play loop: finding the library, building, scattering, picking, dragging, placing and joining.</summary>
public partial class JigsawPuzzle
{
    private static Mesh? frontFace;
    private readonly List<RaycastHit> hits = [];
    private readonly List<SceneObject> newGroup = [];

#pragma warning disable IDE1006 // the game's established names
    /// <summary>The library search failed and is not repeated.</summary>
    public bool checkedOnce { get; private set; }

    /// <summary>0 to be started, 1 playing, 2 solved.</summary>
    public int puzzleMode { get; private set; }

    /// <summary>Pieces dropped since the start.</summary>
    public int puzzleMoves { get; private set; }

    /// <summary>The frame clock's seconds at the start.</summary>
    public float puzzleTicks { get; private set; }

    public bool restarting { get; private set; }

    public bool dragging { get; private set; }

    public Touch dragTouch { get; private set; }

    /// <summary>The piece being dragged, or null.</summary>
    public SceneObject? activePiece { get; private set; }

    /// <summary>The last pointer hit on the drag plane.</summary>
    public Vector3 activePoint { get; private set; }

    /// <summary>For each piece joined to others away from the board, the other pieces of its group.</summary>
    public Dictionary<SceneObject, List<SceneObject>> connectedPieces { get; } = [];
#pragma warning restore IDE1006

    /// <summary>A flat quad facing the camera, its texture's top-left at the board's top-left.</summary>
    private static Mesh FrontFace => frontFace ??= MakeFrontFace();

    /// <summary>Asks for a rebuild and a new start on the next frame.</summary>
    public void Restart() => restarting = true;

    /// <summary>Whether the active piece lies within the snap tolerance of its own cell.</summary>
    public bool PieceInPlace()
    {
        if (activePiece is null || !piecePositions.TryGetValue(activePiece.Name, out var cell))
            return false;
        var d = Vector3.Distance(activePiece.Transform.Position, PiecePosition(cell));
        return d / Diagonal * 100f < placePrecision;
    }

    /// <summary>
    /// The nearest neighbour of the active piece, outside its group, whose offset from it is right
    /// within the tolerance, followed by that neighbour's group; null when none fits.
    /// </summary>
    public List<SceneObject>? CheckNeighbors()
    {
        if (activePiece is null || !neighborGridLookup.TryGetValue(activePiece, out var cell))
            return null;
        connectedPieces.TryGetValue(activePiece, out var group);
        var x = (int)cell.X;
        var y = (int)cell.Y;
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        Consider(x > 1 ? neighborGrid[x - 1, y] : null);
        Consider(x < Columns ? neighborGrid[x + 1, y] : null);
        Consider(y > 1 ? neighborGrid[x, y - 1] : null);
        Consider(y < Rows ? neighborGrid[x, y + 1] : null);
        if (best is null)
        {
            Log.Info("no neighbors");
            return null;
        }

        var offset = best.Transform.Position - activePiece.Transform.Position;
        var wanted = Correct(best) - Correct(activePiece);
        if ((offset - wanted).Length() / Diagonal * 100f >= placePrecision)
            return null;
        var chain = new List<SceneObject> { best };
        if (connectedPieces.TryGetValue(best, out var theirs))
            chain.AddRange(theirs);
        return chain;

        void Consider(SceneObject? candidate)
        {
            // Only loose pieces join: a placed piece already sits on the board.
            if (candidate is null || candidate.Transform.Parent != piecesContainer?.Transform || (group is not null && group.Contains(candidate)))
                return;
            var d = Vector3.Distance(candidate.Transform.Position, activePiece!.Transform.Position);
            if (d < bestDistance)
            {
                best = candidate;
                bestDistance = d;
            }
        }
    }

    /// <summary>Called once the pieces are scattered and play begins.</summary>
    protected virtual void PuzzleStart()
    {
    }

    /// <summary>Called when a piece is picked up, and for each piece of its group.</summary>
    protected virtual void ActivatePiece(SceneObject piece)
    {
    }

    /// <summary>Called when a piece is let go, and for each piece of its group.</summary>
    protected virtual void DeactivatePiece(SceneObject piece)
    {
    }

    /// <summary>Called for each piece that goes into its place on the board.</summary>
    protected virtual void PiecePlaced(SceneObject piece)
    {
    }

    /// <summary>Called once when the last piece is placed, with the drops and whole seconds taken.</summary>
    protected virtual void PuzzleSolved(int moves, float time)
    {
    }

    /// <summary>Called when pieces join away from the board; <paramref name="chain"/> holds the others of the new group.</summary>
    protected virtual void SnappedOutside(SceneObject piece, SceneObject[] chain)
    {
    }

    /// <summary>May place a piece itself at the scatter and return it; null lets the puzzle scatter it.</summary>
    protected virtual SceneObject? ScatterPiece(SceneObject piece) => null;

    protected override void OnUpdate()
    {
        if (main is null)
        {
            FindLibrary();
            return;
        }

        if (size != checkSize || topLeftPiece != checkTopLeftPiece || restarting)
        {
            if (activePiece is not null)
            {
                DeactivatePiece(activePiece);
                activePiece = null;
            }

            // A rebuild reuses the same piece objects; their old groups no longer mean anything.
            connectedPieces.Clear();
            dragging = false;
            SetLines();
            SetSample();
            SetPieces(true);
            puzzleMode = 0;
        }

        if (linesH is not null)
            linesH.Active = showLines;
        if (linesV is not null)
            linesV.Active = showLines;
        if (sampleImage is not null)
            sampleImage.Active = showImage;

        if (puzzleMode == 0)
        {
            if (pieceCount == 0)
                return;
            if (scatterPieces)
                ScatterPieces();
            if (rotatePieces)
                RotatePieces();
            puzzleMoves = 0;
            puzzleTicks = Time.UnscaledNow;
            restarting = false;
            PuzzleStart();
            puzzleMode = 1;
            return;
        }

        if (puzzleMode == 1)
            FollowPointer();
    }

    private float Diagonal => MathF.Sqrt((CellWidth * CellWidth) + (CellHeight * CellHeight));

    private static Mesh MakeFrontFace()
    {
        var mesh = new Mesh
        {
            Name = "JigsawOverlay",
            Vertices = [new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private Vector3 Correct(SceneObject piece) =>
        piecePositions.TryGetValue(piece.Name, out var cell) ? PiecePosition(cell) : piece.Transform.Position;

    private void FindLibrary()
    {
        if (checkedOnce)
            return;
        var holder = SceneObject.Find(JigsawMain.ObjectName);
        if (holder is null)
        {
            Log.Error("JigsawMain (template) object not added to scene!");
            checkedOnce = true;
            return;
        }

        var library = holder.GetComponent<JigsawMain>();
        if (library is null || !library.isValid)
        {
            Log.Error("JigsawMain (template) object is not valid - Base puzzle pieces could not be found!");
            checkedOnce = true;
            return;
        }

        main = library;
        if (library.GetBase(topLeftPiece) is null)
            topLeftPiece = "11";
        SetLines();
        SetSample();
        SetPieces(false);
        SetPlane();
        puzzleMode = 0;
    }

    private void FollowPointer()
    {
        // A finger on the screen counts as the primary button: touch-only screens send no mouse press.
        var touched = Pointer.TouchCount > 0 && Pointer.GetTouch(0).Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        var pressed = Pointer.IsHeld(0) || touched;
        Vector2 screen;
        if (pressed && touched)
        {
            if (!dragging)
                dragTouch = Pointer.GetTouch(0);
            var first = Pointer.GetTouch(0);
            if (first.FingerId != dragTouch.FingerId)
                return;
            screen = first.Position;
        }
        else
        {
            screen = Pointer.Position;
        }

        if (pressed)
        {
            // A press on a button or panel is not meant for the pieces under it.
            if (!dragging && Visoralumen.Engine.UI.EventSystem.IsPointerOverUI())
                return;
            if (activePiece is null)
                Pick(screen);
            else
                Drag(screen);
            return;
        }

        dragging = false;
        if (activePiece is not null)
            Drop();
    }

    private bool Cast(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera is null || main is null)
            return false;
        var ray = camera.ScreenPointToRay(screen);
        var length = 2f * Vector3.Distance(camera.Transform.Position, Transform.Position);
        return Physics.RaycastAll(ray, hits, length, 1 << (main.layerMask % 32)) > 0;
    }

    private void Pick(Vector2 screen)
    {
        if (!Cast(screen))
            return;
        SceneObject? candidate = null;
        foreach (var hit in hits)
        {
            var o = hit.Collider.Owner;
            if (o == puzzlePlane)
                activePoint = hit.Point;
            else if (o.Transform.Parent == piecesContainer?.Transform && (candidate is null || o.Transform.Position.Z < candidate.Transform.Position.Z))
                candidate = o;
        }

        if (candidate is not null)
        {
            activePiece = candidate;
            ActivatePiece(candidate);
            if (connectedPieces.TryGetValue(candidate, out var group))
            {
                foreach (var other in group)
                    ActivatePiece(other);
            }
        }

        dragging = true;
    }

    private void Drag(Vector2 screen)
    {
        if (!Cast(screen) || activePiece is null)
            return;
        foreach (var hit in hits)
        {
            if (hit.Collider.Owner != puzzlePlane)
                continue;
            var move = hit.Point - activePoint;
            activePiece.Transform.Position += move;
            if (connectedPieces.TryGetValue(activePiece, out var group))
            {
                foreach (var other in group)
                    other.Transform.Position += move;
            }

            activePoint = hit.Point;
            return;
        }
    }

    private void Drop()
    {
        var piece = activePiece!;
        connectedPieces.TryGetValue(piece, out var group);
        DeactivatePiece(piece);
        if (group is not null)
        {
            foreach (var other in group)
                DeactivatePiece(other);
        }

        puzzleMoves++;
        if (PieceInPlace())
        {
            Place(piece);
            if (group is not null)
            {
                foreach (var other in group)
                {
                    Place(other);
                    connectedPieces.Remove(other);
                }
            }

            connectedPieces.Remove(piece);
            activePiece = null;
            if (puzzleProgress == 100)
            {
                puzzleMode = 2;
                PuzzleSolved(puzzleMoves, MathF.Floor(Time.UnscaledNow - puzzleTicks));
            }

            return;
        }

        if (CheckNeighbors() is { } chain && outsideSnapping)
        {
            newGroup.Clear();
            foreach (var c in chain)
                Log.Info("n: " + c.Name);
            AddOnce(chain);
            newGroup.Add(piece);
            if (group is not null)
                AddOnce(group);
            var anchor = Correct(piece);
            foreach (var member in newGroup)
            {
                var others = new List<SceneObject>(newGroup.Count - 1);
                foreach (var m in newGroup)
                {
                    if (m != member)
                        others.Add(m);
                }

                connectedPieces[member] = others;
                if (member != piece)
                    member.Transform.Position = piece.Transform.Position + (Correct(member) - anchor);
            }

            var rest = new SceneObject[newGroup.Count - 1];
            var i = 0;
            foreach (var member in newGroup)
            {
                if (member != piece)
                    rest[i++] = member;
            }

            activePiece = null;
            SnappedOutside(piece, rest);
            return;
        }

        activePiece = null;
    }

    private void AddOnce(List<SceneObject> from)
    {
        foreach (var o in from)
        {
            if (!newGroup.Contains(o))
                newGroup.Add(o);
        }
    }

    private void Place(SceneObject piece)
    {
        if (piecePositions.TryGetValue(piece.Name, out var cell))
            piece.Transform.Position = PiecePosition(cell);
        piece.Transform.SetParent(puzzleContainer?.Transform, true);
        PiecePlaced(piece);
    }
}
