using System.Numerics;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>
/// The painting board. Life cycle: each time its object is enabled (a library card was chosen) it
/// builds the chosen picture: a tile for every pixel that is neither clear nor opaque white,
/// numbered by the first appearance of its colour, the stored progress applied, and the meshes that
/// draw all tiles (colours, grey covers, the highlight of the selected number, numbers and wrong
/// tints). Each frame it follows the camera's zoom (covers fade and numbers show when zoomed in)
/// and leaves for the library on the back key. Painting recolours single quads. When the last
/// tile is painted the picture is marked complete, its progress cleared, and the completion
/// dialog opens 0.3 seconds later. Unfinished progress is stored while painting and when the
/// player leaves. Leaving the board gives the tiles back to the pool and drops the meshes.
/// </summary>
public sealed class P_A_Board : Component
{
    public const string ItemStatusPrefix = "PixelArt_item_status_";
    public const string ProgressPrefix = "PixelArt_game_progress_";
    public const string Complete = "complete";

    /// <summary>Seconds between stores of unfinished progress while painting.</summary>
    public const float ProgressStoreSeconds = 2f;

    /// <summary>Cells of the number atlas on a side: numbers 1 to 64 have a picture.</summary>
    public const int AtlasCells = 8;

    private const float WhiteTolerance = 1e-10f;

    public Material? material;
    public Material? ErrorTilesaterial;

    /// <summary>Draws the numbers: a texture of <see cref="AtlasCells"/> × <see cref="AtlasCells"/> cells, number n in cell n − 1, rows from the top.</summary>
    public Material? numberMaterial;

    public Color backColor = new(0.97f, 0.97f, 0.97f, 1f);

    /// <summary>The frame drawn round the picture, so that it holds on any raster.</summary>
    public Color frameColor = new(0.23f, 0.16f, 0.12f, 1f);

    public Camera? boardCam;
    public Camera? fixedCam;
    public P_A_BottomButtons? bottomButtons;
    public P_A_EventHandler? eventHandler;
    public P_A_MainCamera? mainCam;
    public P_A_TilePooler? tilePooler;
    public SceneObject? completeArt;
    public RectTransform? mainCanvasTr;
    public GesturesCameraZoom? cameraZoomControl;

    /// <summary>An empty object the panel stack holds while a picture is on the board, so the back key is not also taken as "quit".</summary>
    public SceneObject? backGuard;

    /// <summary>The palette cell width the layout aims at, in canvas units.</summary>
    public float paletteCellWidth = 90f;

    public AudioSource? sound;
    public AudioClip? paintClip;
    public AudioClip? wrongClip;
    public AudioClip? numberDoneClip;
    public AudioClip? completeClip;

    public float markedOrthographicSize = 2.6f;
    public float minOrthographicSize = 0.8f;

    private static readonly Color Clear = new(0, 0, 0, 0);

    private readonly Dictionary<int, int> numTilesMap = [];
    private readonly List<P_A_Tile> tiles = [];
    private readonly List<P_A_Tile> paintedTiles = [];
    private readonly List<P_A_Tile> notPaintedTiles = [];
    private readonly List<P_A_Tile> beingHighlights = [];
    private readonly List<P_A_Tile> errorTiles = [];
    private readonly List<Color> colors = [];
    private readonly List<int> tileStatus = [];
    private readonly List<int> completeNumbers = [];
    private int[] tileAt = [];
    private Mesh? mainMesh;
    private Mesh? coverMesh;
    private Mesh? highlightMesh;
    private Mesh? errorMesh;
    private Mesh? numberMesh;
    private MeshRenderer? highlightRenderer;
    private MeshRenderer? numberRenderer;
    private MeshRenderer? errorRenderer;
    private P_A_Tile? held;
    private float lastPaintSound = -1f;
    private float progressTimer;
    private bool progressDirty;
    private bool built;

    public static P_A_Board? instance { get; private set; }

    public Texture? colorImage { get; private set; }

    public int size { get; private set; }

    public float boardSize { get; private set; }

    public IReadOnlyList<P_A_Tile> Tiles => tiles;

    public IReadOnlyList<P_A_Tile> PaintedTiles => paintedTiles;

    public IReadOnlyList<P_A_Tile> NotPaintedTiles => notPaintedTiles;

    public IReadOnlyList<P_A_Tile> BeingHighlights => beingHighlights;

    public IReadOnlyList<P_A_Tile> ErrorTiles => errorTiles;

    public IReadOnlyList<Color> Colors => colors;

    /// <summary>Count of uncoloured tiles by number; a finished number has no entry.</summary>
    public IReadOnlyDictionary<int, int> numTiles => numTilesMap;

    public IReadOnlyList<int> TileStatus => tileStatus;

    public SceneObject? mainObject { get; private set; }

    public SceneObject? coverObject { get; private set; }

    public SceneObject? highlightObject { get; private set; }

    public SceneObject? errorObject { get; private set; }

    public SceneObject? numberObject { get; private set; }

    public Mesh? MainMesh => mainMesh;

    public Mesh? CoverMesh => coverMesh;

    public Mesh? HighlightMesh => highlightMesh;

    public Mesh? ErrorMesh => errorMesh;

    public Mesh? NumberMesh => numberMesh;

    public float maxOrthographicSize { get; private set; } = 5f;

    public Vector3 HomePosition { get; private set; }

    public string progressPrefKey { get; private set; } = string.Empty;

    public string itemStatusPrefKey { get; private set; } = string.Empty;

    public bool isGameComplete { get; private set; }

    public float zoom { get; private set; } = -1f;

    public bool NumbersShown { get; private set; }

    public P_A_BottomInfo? Layout { get; private set; }

    static P_A_Board() => EngineHost.OnReset(static () => instance = null);

    /// <summary>Whether a pixel makes a tile: any pixel but a clear one or opaque white.</summary>
    public static bool MakesTile(Color c)
    {
        if (c.A == 0f)
            return false;
        float dr = c.R - 1f, dg = c.G - 1f, db = c.B - 1f, da = c.A - 1f;
        return (dr * dr) + (dg * dg) + (db * db) + (da * da) >= WhiteTolerance;
    }

    /// <summary>The straight colour of pixel (x, y) of a premultiplied texture, row 0 at the bottom.</summary>
    public static Color PixelAt(Texture texture, int x, int y)
    {
        var row = texture.Height - 1 - y;
        var i = ((row * texture.Width) + x) * 4;
        var p = texture.Pixels;
        var a = p[i + 3];
        if (a == 0)
            return Clear;
        var alpha = a / 255f;
        return new Color(Math.Min(1f, p[i] / 255f / alpha), Math.Min(1f, p[i + 1] / 255f / alpha), Math.Min(1f, p[i + 2] / 255f / alpha), alpha);
    }

    /// <summary>The tile under a point of the window, or null.</summary>
    public P_A_Tile? TileAtScreen(Vector2 screen)
    {
        if (!built || boardCam is null || size == 0)
            return null;
        var depth = Transform.Position.Z - boardCam.Transform.Position.Z;
        var world = boardCam.ScreenToWorldPoint(new Vector3(screen, depth));
        var local = world - Transform.Position;
        var x = (int)MathF.Floor(local.X / P_A_Tile.size);
        var y = (int)MathF.Floor(local.Y / P_A_Tile.size);
        if (x < 0 || y < 0 || x >= size || y >= size)
            return null;
        var k = tileAt[(x * size) + y];
        return k < 0 ? null : tiles[k];
    }

    /// <summary>The window point over the middle of a tile.</summary>
    public Vector2 ScreenOf(P_A_Tile tile)
    {
        if (boardCam is null)
            return Vector2.Zero;
        var p = boardCam.WorldToScreenPoint(Transform.Position + tile.LocalCentre);
        return new Vector2(p.X, p.Y);
    }

    public void Highlight(int number)
    {
        beingHighlights.Clear();
        for (var i = 0; i < notPaintedTiles.Count; i++)
        {
            if (notPaintedTiles[i].number == number)
                beingHighlights.Add(notPaintedTiles[i]);
        }

        ColourHighlights();
    }

    public void UnHighlight(P_A_Tile tile)
    {
        if (!beingHighlights.Remove(tile))
            return;
        Tint(highlightMesh, tile.index, Clear);
        if (highlightRenderer is not null)
            highlightRenderer.Enabled = beingHighlights.Count > 0;
    }

    public void PaintTile(P_A_Tile tile)
    {
        if (tile.index < tileStatus.Count)
            tileStatus[tile.index] = 1;
        progressDirty = true;
        var finished = false;
        if (numTilesMap.TryGetValue(tile.number, out var left))
        {
            if (left <= 1)
            {
                numTilesMap.Remove(tile.number);
                finished = true;
            }
            else
            {
                numTilesMap[tile.number] = left - 1;
            }
        }

        notPaintedTiles.Remove(tile);
        paintedTiles.Add(tile);
        if (errorTiles.Remove(tile))
        {
            Tint(errorMesh, tile.index, Clear);
            if (errorRenderer is not null)
                errorRenderer.Enabled = errorTiles.Count > 0;
        }
        Tint(mainMesh, tile.index, tile.color);
        Tint(coverMesh, tile.index, Clear);
        Tint(numberMesh, tile.index, Clear);
        UnHighlight(tile);

        if (finished)
            CompletePainting(tile.number - 1);
        if (numTilesMap.Count == 0)
        {
            Play(completeClip);
            CompleteGame();
            return;
        }

        if (finished)
            Play(numberDoneClip);
        else if (Time.UnscaledNow - lastPaintSound > 0.07f)
        {
            lastPaintSound = Time.UnscaledNow;
            Play(paintClip);
        }
    }

    public void PaintErrorTile(P_A_Tile tile)
    {
        if (!errorTiles.Contains(tile))
            errorTiles.Add(tile);
        Tint(errorMesh, tile.index, tile.errorColor);
        if (errorRenderer is not null)
            errorRenderer.Enabled = true;
        Play(wrongClip);
    }

    /// <summary>A number's last tile is painted: its button shows finished, and the lowest number left is selected.</summary>
    public void CompletePainting(int index)
    {
        if (bottomButtons is null)
            return;
        bottomButtons.CompleteNumber(index);
        var next = GetSelectedNumber();
        if (next < 0)
        {
            bottomButtons.HideSelection();
            return;
        }

        bottomButtons.SetSelectionPosition(next - 1);
        Highlight(next);
    }

    /// <summary>The numbers without uncoloured tiles, ascending.</summary>
    public List<int> GetCompletePainting()
    {
        completeNumbers.Clear();
        for (var n = 1; n <= colors.Count; n++)
        {
            if (!numTilesMap.ContainsKey(n))
                completeNumbers.Add(n);
        }

        return completeNumbers;
    }

    /// <summary>The lowest number that still has uncoloured tiles, or −1.</summary>
    public int GetSelectedNumber()
    {
        for (var n = 1; n <= colors.Count; n++)
        {
            if (numTilesMap.ContainsKey(n))
                return n;
        }

        return -1;
    }

    /// <summary>Leaves the board: stores unfinished progress, gives the tiles back and drops the meshes.</summary>
    public void ResetVariables()
    {
        if (!built)
            return;
        StoreProgress();
        built = false;
        held = null;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (!tile.Alive())
                continue;
            tile.ResetVariables();
            if (tilePooler is not null)
                tilePooler.FreeTile(tile);
            else
                SceneObject.Destroy(tile.Owner);
        }

        tiles.Clear();
        paintedTiles.Clear();
        notPaintedTiles.Clear();
        beingHighlights.Clear();
        errorTiles.Clear();
        bottomButtons?.ResetVariables();
        foreach (var o in new[] { mainObject, coverObject, highlightObject, errorObject, numberObject })
        {
            if (o is not null)
                SceneObject.Destroy(o);
        }

        mainObject = coverObject = highlightObject = errorObject = numberObject = null;
        mainMesh = coverMesh = highlightMesh = errorMesh = numberMesh = null;
        highlightRenderer = numberRenderer = errorRenderer = null;
        ReleaseBackGuard();
    }

    /// <summary>Stores the status of an unfinished picture: one character a tile, "0" uncoloured, "1" painted.</summary>
    public void StoreProgress()
    {
        progressDirty = false;
        progressTimer = 0f;
        if (!built || isGameComplete || progressPrefKey.Length == 0)
            return;
        if (paintedTiles.Count == 0)
        {
            Preferences.Delete(progressPrefKey);
            return;
        }

        var chars = new char[tileStatus.Count];
        for (var i = 0; i < chars.Length; i++)
            chars[i] = tileStatus[i] == 0 ? '0' : '1';
        Preferences.SetString(progressPrefKey, new string(chars));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => Build();

    protected override void OnDisable()
    {
        // Leaving the scene (home, or the app closing) keeps what was painted.
        if (built && progressDirty)
            StoreProgress();
    }

    protected override void OnDestroy()
    {
        if (backGuard is not null && SetActiveRequest.Instance is { } stack && stack.Alive())
            stack.objects.Remove(backGuard);
    }

    protected override void OnUpdate()
    {
        if (!built)
            return;
        if (Keyboard.BackPressed)
        {
            if (P_A_GameController.instance is { } controller && controller.Alive())
                controller.OnMainBackClick();
            else
                ResetVariables();
            return;
        }

        if (held is not null)
        {
            held.CheckHolding();
            if (!held.isHolding)
                held = null;
        }

        if (isGameComplete)
            return;
        if (progressDirty)
        {
            progressTimer += Time.UnscaledDeltaTime;
            if (progressTimer >= ProgressStoreSeconds)
                StoreProgress();
        }

        if (boardCam is null)
            return;
        if (fixedCam is not null)
            fixedCam.OrthographicSize = boardCam.OrthographicSize;
        var range = minOrthographicSize - maxOrthographicSize;
        var fraction = MathF.Abs(range) < 1e-6f ? 1f : (boardCam.OrthographicSize - maxOrthographicSize) / range;
        if (fraction != zoom)
        {
            zoom = fraction;
            ShowZoom(fraction, boardCam.OrthographicSize);
        }
    }

    /// <summary>Called by the relay object when a press lands on a tile, so the board can follow the hold.</summary>
    internal void Pressed(P_A_Tile tile)
    {
        tile.OnPointerDown();
        held = tile.isHolding ? tile : null;
    }

    private void Build()
    {
        if (built)
            ResetVariables();
        if (completeArt is not null)
            completeArt.Active = false;
        isGameComplete = false;
        zoom = -1f;
        held = null;
        progressDirty = false;
        progressTimer = 0f;
        if (boardCam is not null)
        {
            var p = boardCam.Transform.Position;
            boardCam.Transform.Position = new Vector3(0, 0, p.Z);
        }

        if (mainCam is not null)
            mainCam.Enabled = true;
        Transform.Position = Vector3.Zero;
        tiles.Clear();
        paintedTiles.Clear();
        notPaintedTiles.Clear();
        beingHighlights.Clear();
        errorTiles.Clear();
        colors.Clear();
        numTilesMap.Clear();
        tileStatus.Clear();

        var sprite = P_A_GameState.colorImage ?? P_A_GameController.instance?.FirstPicture();
        if (sprite is null)
        {
            Log.Error("PixelArt: the board was shown without a picture");
            return;
        }

        if (P_A_GameState.colorImage is null)
        {
            P_A_GameState.colorImage = sprite;
            P_A_GameState.libraryItemName = sprite.Name;
        }

        colorImage = sprite.Texture;
        size = Math.Min(colorImage.Width, colorImage.Height);
        progressPrefKey = ProgressPrefix + P_A_GameState.libraryItemName;
        itemStatusPrefKey = ItemStatusPrefix + P_A_GameState.libraryItemName;
        if (eventHandler is not null)
            eventHandler.Owner.Active = true;

        var stored = Preferences.Has(progressPrefKey) ? Preferences.GetString(progressPrefKey) : null;
        if (tileAt.Length != size * size)
            tileAt = new int[size * size];
        Array.Fill(tileAt, -1);

        // Column by column from the left, bottom to top: numbers follow the first appearance of each colour.
        var count = 0;
        for (var x = 0; x < size; x++)
        {
            for (var y = 0; y < size; y++)
            {
                if (MakesTile(PixelAt(colorImage, x, y)))
                    count++;
            }
        }

        // A stored string of another length belongs to another version of the picture: it is not used.
        var status = stored is not null && stored.Length == count ? stored : null;
        for (var x = 0; x < size; x++)
        {
            for (var y = 0; y < size; y++)
            {
                var c = PixelAt(colorImage, x, y);
                if (!MakesTile(c))
                    continue;
                var tile = tilePooler is not null ? tilePooler.GetPooledTile() : new SceneObject("Tile").AddComponent<P_A_Tile>();
                tile.Owner.Active = true;
                tile.Transform.SetParent(Transform, keepWorld: false);
                tile.Transform.LocalPosition = new Vector3((x + 0.5f) * P_A_Tile.size, (y + 0.5f) * P_A_Tile.size, 0);
                var index = tiles.Count;
                var painted = status is not null && status[index] != '0';
                tile.isPainted = painted;
                tile.isErrored = false;
                tile.isHolding = false;
                tile.numberShown = false;
                tileStatus.Add(painted ? 1 : 0);
                if (painted)
                {
                    paintedTiles.Add(tile);
                    tile.Owner.Active = false;
                }
                else
                {
                    notPaintedTiles.Add(tile);
                }

                tile.color = c;
                tile.board = this;
                tile.mainCam = mainCam;
                tile.eventHandler = eventHandler;
                tile.x = x;
                tile.y = y;
                tile.index = index;
                var number = colors.IndexOf(c) + 1;
                if (number == 0)
                {
                    colors.Add(c);
                    number = colors.Count;
                }

                tile.number = number;
                if (!painted)
                    numTilesMap[number] = numTilesMap.GetValueOrDefault(number) + 1;
                tiles.Add(tile);
                tileAt[(x * size) + y] = index;
            }
        }

        MakeMeshes();
        built = true;

        boardSize = P_A_Tile.size * size;
        var canvasWidth = mainCanvasTr?.Rect.Width ?? 720f;
        var canvasHeight = mainCanvasTr?.Rect.Height ?? 1280f;
        Layout = P_A_BottomInfo.For(canvasWidth, colors.Count, paletteCellWidth);
        if (bottomButtons is not null)
        {
            bottomButtons.completeNumers = [.. GetCompletePainting()];
            bottomButtons.selectedNumber = GetSelectedNumber();
            bottomButtons.LoadButtons(colors, Layout);
        }

        P_A_GameState.selectedNumber = Math.Max(1, GetSelectedNumber());
        if (P_A_GameState.selectedNumber <= colors.Count)
            P_A_GameState.selectedColor = colors[P_A_GameState.selectedNumber - 1];

        Transform.Position = new Vector3(-boardSize / 2, -boardSize / 2, 0);
        Frame(canvasWidth, canvasHeight);
        HoldBackGuard();
        Highlight(P_A_GameState.selectedNumber);

        // A picture whose every tile was stored as painted (it cannot be, but a hand-edited store can) completes at once.
        if (numTilesMap.Count == 0)
            CompleteGame();
    }

    /// <summary>Frames the picture above the palette and sets the zoom range.</summary>
    private void Frame(float canvasWidth, float canvasHeight)
    {
        if (boardCam is null || Layout is null)
            return;
        var palette = Layout.row * Layout.cellSize;
        var available = MathF.Max(1f, canvasHeight - palette - P_A_BottomButtons.PagerHeight - 120f);
        maxOrthographicSize = MathF.Max(1f, canvasWidth / available) * boardSize * 0.5f / boardCam.Aspect;
        var margin = MathF.Max(0f, (available - canvasWidth) / 2f);
        var y = (maxOrthographicSize * (1f - (2f * (palette + P_A_BottomButtons.PagerHeight + margin) / canvasHeight))) - (boardSize / 2f);
        var z = boardCam.Transform.Position.Z;
        HomePosition = new Vector3(0, y, z);
        boardCam.Transform.Position = HomePosition;
        boardCam.OrthographicSize = maxOrthographicSize;
        if (cameraZoomControl is null)
            return;
        if (Application.IsMobilePlatform)
        {
            cameraZoomControl.Enabled = false;
            return;
        }

        cameraZoomControl.Enabled = true;
        cameraZoomControl.Zoom = maxOrthographicSize;
        cameraZoomControl.Minimum = minOrthographicSize;
        cameraZoomControl.Maximum = maxOrthographicSize;
    }

    private void ShowZoom(float fraction, float cameraSize)
    {
        var show = fraction > 0.15f && cameraSize < markedOrthographicSize;
        var t = Math.Clamp(fraction, 0f, 1f);
        NumbersShown = show;
        if (numberRenderer is not null)
            numberRenderer.Enabled = show;
        for (var i = 0; i < notPaintedTiles.Count; i++)
        {
            var tile = notPaintedTiles[i];
            tile.numberShown = show;
            Tint(numberMesh, tile.index, show ? Color.White : Clear);
            coverMesh?.SetQuadColor(tile.index, Color.Lerp(tile.gray, Color.White, t));
        }

        ColourHighlights();
    }

    private void ColourHighlights()
    {
        if (highlightMesh is null)
            return;
        var colors = highlightMesh.Colors;
        Array.Fill(colors, Clear);
        Array.Clear(highlightMesh.Triangles);
        var t = Math.Clamp((zoom - 0.3f) / 0.7f, 0f, 1f);
        for (var i = 0; i < beingHighlights.Count; i++)
        {
            var tile = beingHighlights[i];
            var c = Color.Lerp(tile.highlight1, tile.highlight2, t);
            var k = tile.index * 4;
            colors[k] = colors[k + 1] = colors[k + 2] = colors[k + 3] = c;
            Show(highlightMesh.Triangles, tile.index, true);
        }

        highlightMesh.MarkChanged();
        if (highlightRenderer is not null)
            highlightRenderer.Enabled = beingHighlights.Count > 0;
    }

    private void CompleteGame()
    {
        isGameComplete = true;
        P_A_GameState.continuousPaint = false;
        if (eventHandler is not null)
            eventHandler.Owner.Active = false;
        Preferences.SetString(itemStatusPrefKey, Complete);
        Preferences.Delete(progressPrefKey);
        progressDirty = false;
        bottomButtons?.HideSelection();
        if (P_A_GameController.instance is { } controller && controller.Alive())
            controller.OnComplete(0.3f);
    }

    private void MakeMeshes()
    {
        var n = tiles.Count;
        mainMesh = QuadMesh("Main Tiles", 1f, out var main);
        coverMesh = QuadMesh("Cover Tiles", 0.95f, out var cover);
        highlightMesh = QuadMesh("Highlight Tiles", 0.95f, out var highlight);
        numberMesh = QuadMesh("Number Tiles", 0.8f, out var numbers);
        errorMesh = QuadMesh("Error Tiles", 1f, out var error);
        mainObject = main;
        coverObject = cover;
        highlightObject = highlight;
        numberObject = numbers;
        errorObject = error;
        Render(main, mainMesh, ErrorTilesaterial, 0);
        Render(cover, coverMesh, material, 1);
        highlightRenderer = Render(highlight, highlightMesh, material, 2);
        numberRenderer = Render(numbers, numberMesh, numberMaterial, 3);
        errorRenderer = Render(error, errorMesh, ErrorTilesaterial, 4);

        // Meshes with nothing to show are not drawn at all.
        numberRenderer.Enabled = false;
        errorRenderer.Enabled = false;

        var uv = new Vector2[n * 4];
        var cell = 1f / AtlasCells;
        for (var i = 0; i < n; i++)
        {
            var tile = tiles[i];
            var painted = tile.isPainted;
            var m = i * 4;
            for (var k = 0; k < 4; k++)
            {
                mainMesh.Colors[m + k] = painted ? tile.color : backColor;
                coverMesh.Colors[m + k] = painted ? Clear : tile.gray;
                highlightMesh.Colors[m + k] = Clear;
                numberMesh.Colors[m + k] = Clear;
                errorMesh.Colors[m + k] = Clear;
            }

            var slot = Math.Clamp(tile.number - 1, 0, (AtlasCells * AtlasCells) - 1);
            var u0 = slot % AtlasCells * cell;
            var v0 = slot / AtlasCells * cell;
            uv[m] = new Vector2(u0, v0 + cell);
            uv[m + 1] = new Vector2(u0, v0);
            uv[m + 2] = new Vector2(u0 + cell, v0);
            uv[m + 3] = new Vector2(u0 + cell, v0 + cell);
        }

        numberMesh.Uv = uv;
        for (var i = 0; i < n; i++)
        {
            // An unpainted tile's colour quad would only repeat the frame's margin colour beneath it.
            Show(mainMesh.Triangles, i, tiles[i].isPainted);
            Show(coverMesh.Triangles, i, !tiles[i].isPainted);
            Show(highlightMesh.Triangles, i, false);
            Show(numberMesh.Triangles, i, false);
            Show(errorMesh.Triangles, i, false);
        }

        mainMesh.MarkChanged();
        coverMesh.MarkChanged();
        highlightMesh.MarkChanged();
        errorMesh.MarkChanged();
        MakeFrame(main);
    }

    /// <summary>A dark edge and a margin under the picture, drawn before the tiles, whose colour shows between unpainted tiles.</summary>
    private void MakeFrame(SceneObject main)
    {
        var frame = main.AddChild("Frame");
        var s = P_A_Tile.size * size;
        var mesh = new Mesh { Name = "Frame" };
        const float edge = 0.06f, margin = 0.04f;
        float lo = -edge - margin, hi = s + edge + margin, inLo = -margin, inHi = s + margin;

        // The edge is four strips round the margin, so no pixel of the board is drawn twice here.
        (float X0, float Y0, float X1, float Y1)[] rects =
        [
            (lo, lo, hi, inLo), (lo, inHi, hi, hi), (lo, inLo, inLo, inHi), (inHi, inLo, hi, inHi), (inLo, inLo, inHi, inHi),
        ];
        var vertices = new Vector3[rects.Length * 4];
        var colors = new Color[rects.Length * 4];
        var triangles = new int[rects.Length * 6];
        for (var i = 0; i < rects.Length; i++)
        {
            var (x0, y0, x1, y1) = rects[i];
            var v = i * 4;
            vertices[v] = new Vector3(x0, y0, 0);
            vertices[v + 1] = new Vector3(x0, y1, 0);
            vertices[v + 2] = new Vector3(x1, y1, 0);
            vertices[v + 3] = new Vector3(x1, y0, 0);
            var c = i < rects.Length - 1 ? frameColor : backColor;
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = c;
            Show(triangles, i, true);
        }

        mesh.Vertices = vertices;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        Render(frame, mesh, ErrorTilesaterial, -1);
    }

    private Mesh QuadMesh(string name, float coefficient, out SceneObject owner)
    {
        owner = Owner.AddChild(name);
        var n = tiles.Count;
        var vertices = new Vector3[n * 4];
        var triangles = new int[n * 6];
        var h = 0.05f * coefficient;
        for (var i = 0; i < n; i++)
        {
            var t = tiles[i];
            float cx = (t.x + 0.5f) * P_A_Tile.size, cy = (t.y + 0.5f) * P_A_Tile.size;
            var v = i * 4;
            vertices[v] = new Vector3(cx - h, cy - h, 0);
            vertices[v + 1] = new Vector3(cx - h, cy + h, 0);
            vertices[v + 2] = new Vector3(cx + h, cy + h, 0);
            vertices[v + 3] = new Vector3(cx + h, cy - h, 0);
            var k = i * 6;
            triangles[k] = v;
            triangles[k + 1] = v + 3;
            triangles[k + 2] = v + 1;
            triangles[k + 3] = v + 3;
            triangles[k + 4] = v + 2;
            triangles[k + 5] = v + 1;
        }

        return new Mesh { Name = name, Vertices = vertices, Triangles = triangles, Colors = new Color[n * 4] };
    }

    /// <summary>
    /// Colours a quad; a clear quad's triangles collapse onto one vertex, so that the many clear
    /// quads of the cover, highlight, number and error meshes cost nothing to fill.
    /// </summary>
    private static void Tint(Mesh? mesh, int quad, Color c)
    {
        if (mesh is null)
            return;
        Show(mesh.Triangles, quad, c.A > 0f);
        mesh.SetQuadColor(quad, c);
    }

    private static void Show(int[] triangles, int quad, bool shown)
    {
        var k = quad * 6;
        var v = quad * 4;
        if (!shown)
        {
            Array.Clear(triangles, k, 6);
            return;
        }

        triangles[k] = v;
        triangles[k + 1] = v + 3;
        triangles[k + 2] = v + 1;
        triangles[k + 3] = v + 3;
        triangles[k + 4] = v + 2;
        triangles[k + 5] = v + 1;
    }

    private static MeshRenderer Render(SceneObject o, Mesh mesh, Material? material, int order)
    {
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.SortingOrder = order;
        return renderer;
    }

    private void HoldBackGuard()
    {
        if (backGuard is null || SetActiveRequest.Instance is not { } stack || !stack.Alive())
            return;
        stack.OpenObject(backGuard);
    }

    /// <summary>
    /// Takes the guard off the panel stack a frame later: when the back key left the board, the stack
    /// still finds the guard this frame and closes it instead of asking whether to quit.
    /// </summary>
    private void ReleaseBackGuard()
    {
        if (backGuard is null || SetActiveRequest.Instance is not { } stack || !stack.Alive())
            return;
        var guard = backGuard;
        var host = (Component?)P_A_GameController.instance ?? stack;
        P_A_Timer.Schedule(host, 0f, () =>
        {
            if (stack.Alive() && guard.Alive())
                stack.CloseObject(guard);
        });
    }

    private void Play(AudioClip? clip)
    {
        if (sound is not null && clip is not null)
            sound.PlayOneShot(clip);
    }
}
