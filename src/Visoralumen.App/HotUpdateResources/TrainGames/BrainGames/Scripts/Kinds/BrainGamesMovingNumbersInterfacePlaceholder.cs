/*
 * Shows a two-operand task as moving pieces of text. StartWork leads to BuildTask, and the base
 * class takes its parameters and task from MakeLevels and MakeTask. Show makes the copies, gives
 * each a direction and a starting point, and writes its text; OnUpdate then moves them. The
 * copies, directions and text parts share one index, and both placing and bouncing depend on the
 * sizes that MeasurePlayArea stores.
 */
using System.Globalization;
using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// Shows the first operand, the sign and the second operand as three copies of a template that
/// drift over the task screen and bounce off its edges. Life cycle: that of every kind screen
/// component; each frame while enabled it moves the copies one unit per axis; its task build
/// clears the manager's <c>needStartLevel</c>, and the manager removes the copies before the next task.
/// </summary>
public sealed class BrainGamesMovingNumbersInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    /// <summary>
    /// Sizes the direction arrays and sets how many copies are made, so it must match the number of
    /// text parts in Show.
    /// </summary>
    public const int allTxtObjects = 3;

    [Required]
    public RectTransform? mainScreen;

    /// <summary>The template, "TextOneSymbol" under the screen.</summary>
    [Required]
    public SceneObject? txt;

    /// <summary>
    /// When false the copies stand still, though the play area is still measured; Show sets it back
    /// to true.
    /// </summary>
    public bool playAnimation = true;

    /// <summary>
    /// Multiplied into the directions while Show runs, so a later change has no effect until the
    /// next task.
    /// </summary>
    public float speed = 1f;

    private readonly List<SceneObject> txtObjects = [];
    /// <summary>
    /// The signed step per frame for the copy at the same index.
    /// </summary>
    private readonly float[] directionMulX = new float[allTxtObjects];
    private readonly float[] directionMulY = new float[allTxtObjects];
    private float screenSizeWidth;
    private float screenSizeHeight;
    private float txtObjWidth;
    private float txtObjHight;
    /// <summary>
    /// The span open to a copy's centre: a screen 400 wide with text 100 wide leaves 300, or 150 to
    /// each side.
    /// </summary>
    private float correctScreenWidth;
    private float correctScreenHeight;

    public override string KindName => BrainGamesKinds.MovingNumbers;

    /// <summary>The moving copies in order: first operand, sign, second operand.</summary>
    public IReadOnlyList<SceneObject> txtObjectsShown => txtObjects;

    public override void StartWork()
    {
        if (gameManager is not null)
            gameManager.needStartLevel = false;
        BuildTask();
    }

    public override void ClearMadeObjects()
    {
        foreach (var o in txtObjects)
            SceneObject.Destroy(o);
        // Emptied along with the destroying, so that OnUpdate doesn't go on moving destroyed
        // copies.
        txtObjects.Clear();
    }

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesMovingNumbersLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesMovingNumbersTaskCreator((BrainGamesMovingNumbersLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        if (mainScreen is null || txt is null)
            return;
        var t = (BrainGamesMovingNumbersTaskCreator)task;
        if (mainScreen.Find("Text") is { } still)
            still.Owner.Active = false;
        // The template is active while it is copied and hidden again once the copies are placed.
        txt.Active = true;
        ClearMadeObjects();
        for (var i = 0; i < allTxtObjects; i++)
        {
            directionMulX[i] = Direction(Engine.Timing.Rand.Value);
            directionMulY[i] = Direction(Engine.Timing.Rand.Value);
            // Two zeros would leave the copy standing still, so it gets a diagonal instead.
            if (directionMulX[i] == 0 && directionMulY[i] == 0)
            {
                directionMulX[i] = -1;
                directionMulY[i] = 1;
            }

            directionMulX[i] *= speed;
            directionMulY[i] *= speed;
            txtObjects.Add(Templates.Instantiate(txt, mainScreen));
        }

        // Must come before the placing: RandomPoint reads the play area and Overlaps reads the
        // text size.
        MeasurePlayArea();
        for (var i = 0; i < txtObjects.Count; i++)
        {
            var p = RandomPoint();
            // Only copies before this one have a place to compare with. After 100 redraws the last
            // point is taken even if it overlaps, so a crowded or tiny screen can't hang the loop.
            for (var tries = 0; tries < 100 && Overlaps(p, i); tries++)
                p = RandomPoint();
            var rt = txtObjects[i].RectTransform;
            // With both anchors in the middle, positions count from the screen's centre, as the
            // plus and minus half spans here and in OnUpdate expect.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.AnchoredPosition = p;
        }

        txt.Active = false;
        playAnimation = true;
        string[] parts =
        [
            t.firstOperand.ToString(CultureInfo.InvariantCulture),
            t.OperatorSign,
            t.secondOperand.ToString(CultureInfo.InvariantCulture),
        ];
        for (var i = 0; i < txtObjects.Count; i++)
        {
            txtObjects[i].Name = "MovingText" + i.ToString(CultureInfo.InvariantCulture);
            if (txtObjects[i].GetComponentInChildren<Text>(includeInactive: true) is { } label)
                label.Content = parts[i];
        }
    }

    protected override void OnUpdate()
    {
        if (mainScreen is null)
            return;
        // Measured again each frame, so the edges follow a screen that changes size.
        MeasurePlayArea();
        if (!playAnimation)
            return;
        var halfW = correctScreenWidth / 2;
        var halfH = correctScreenHeight / 2;
        for (var i = 0; i < txtObjects.Count; i++)
        {
            var rt = txtObjects[i].RectTransform;
            var p = rt.AnchoredPosition;
            // The sign is set towards the inside rather than flipped, so a copy still beyond the
            // edge next frame doesn't turn back out. With halfW = 150, a copy at 150.5 with step 1
            // gets -1 and moves to 149.5. A zero step stays zero.
            if (p.X <= -halfW || p.X >= halfW)
                directionMulX[i] = p.X <= -halfW ? MathF.Abs(directionMulX[i]) : -MathF.Abs(directionMulX[i]);
            if (p.Y <= -halfH || p.Y >= halfH)
                directionMulY[i] = p.Y <= -halfH ? MathF.Abs(directionMulY[i]) : -MathF.Abs(directionMulY[i]);
            rt.AnchoredPosition = new Vector2(p.X + directionMulX[i], p.Y + directionMulY[i]);
        }
    }

    /// <summary>
    /// Splits 0 to 1 into near thirds: 0.2 gives -1, 0.5 gives 0 and 0.8 gives 1. The exact borders
    /// 0.33, 0.66 and 1 match no range and give 0.
    /// </summary>
    private static float Direction(float r) => r switch
    {
        < 0.33f => -1f,
        > 0.33f and < 0.66f => 0f,
        > 0.66f and < 1f => 1f,
        _ => 0f,
    };

    private void MeasurePlayArea()
    {
        var rect = mainScreen!.Rect;
        screenSizeWidth = rect.Width;
        screenSizeHeight = rect.Height;
        var size = txt is not null ? txt.RectTransform.SizeDelta : Vector2.Zero;
        txtObjWidth = size.X;
        txtObjHight = size.Y;
        // Text larger than the screen gives 0, not a negative span, so that axis has only the
        // centre to offer.
        correctScreenWidth = Math.Max(0, screenSizeWidth - txtObjWidth);
        correctScreenHeight = Math.Max(0, screenSizeHeight - txtObjHight);
    }

    private Vector2 RandomPoint() => new(
        Engine.Timing.Rand.Range(-correctScreenWidth / 2, correctScreenWidth / 2),
        Engine.Timing.Rand.Range(-correctScreenHeight / 2, correctScreenHeight / 2));

    /// <summary>
    /// Two equal boxes overlap only if their centres are closer than the text size on both axes.
    /// For text 80 by 40, centres 50 and 45 apart are clear, since 45 is not below 40.
    /// </summary>
    private bool Overlaps(Vector2 p, int count)
    {
        for (var j = 0; j < count; j++)
        {
            var q = txtObjects[j].RectTransform.AnchoredPosition;
            if (MathF.Abs(p.X - q.X) < txtObjWidth && MathF.Abs(p.Y - q.Y) < txtObjHight)
                return true;
        }

        return false;
    }
}
