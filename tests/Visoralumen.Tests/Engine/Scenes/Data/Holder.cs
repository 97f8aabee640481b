/*
 * Gives the save, copy and validation tests one component whose fields cover references, assets,
 * lists, records, bindings and plain values.
 */
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Tests.Engine.Scenes.Data;

/// <summary>Holds one member of every kind the walk stores.</summary>
public sealed class Holder : Component
{
    public Settings Settings = new();
    public SceneObject? Inner;
    public Transform? InnerTransform;
    public Panel? Outer;
    public Texture? Picture;
    public Sprite? Icon;
    public TextAsset? Table;
    public BinaryAsset? Sound;
    public List<Panel> Panels = [];
    public float[] Values = [];
    public Binding? OnDone;
    public char Letter;
    public long Big;

    /// <summary>
    /// Validation reports this field while it is null.
    /// </summary>
    [Required]
    public Panel? Needed;

    /// <summary>
    /// Set to 9 before saving, this comes back as 0.
    /// </summary>
    [NonSaved]
    public int RunTime;

    public Action? Callback;

    [Saved]
    public string Label { get; set; } = string.Empty;

    public int NotSaved { get; set; }
}
