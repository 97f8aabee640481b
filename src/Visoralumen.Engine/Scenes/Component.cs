using System.Collections;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Life cycle: <see cref="OnCreate"/> once, the first time
/// the object is active in a loaded scene; <see cref="OnEnable"/> each time it becomes active and
/// enabled; <see cref="OnStart"/> once, before its first update; then <see cref="OnFixedUpdate"/>
/// every 0.02 s of game time, <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame;
/// <see cref="OnDisable"/> when switched off; <see cref="OnDestroy"/> at the end of the frame in
/// which it was destroyed, if it was ever created. Routines and scheduled calls end with it.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public RectTransform RectTransform => Owner.RectTransform;

    public override string Name
    {
        get => Owner?.Name ?? string.Empty;
        set => Owner.Name = value;
    }

    /// <summary>An enabled component of an active object gets its hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Owner is null || !Owner.IsLive || !Created)
                return;
            if (value)
                EngineLoop.Enable(this);
            else
                EngineLoop.Disable(this);
        }
    }

    /// <summary>Enabled and on an object active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => enabled && Owner is not null && Owner.IsLive && Created;

    public string Tag
    {
        get => Owner.Tag;
        set => Owner.Tag = value;
    }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledInLoop { get; set; }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Runs a routine that advances once a frame until it ends, this component is destroyed or its object is switched off.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls an action after a delay in game seconds, unless this component ends first.</summary>
    public ScheduledCall Invoke(Action action, float delay, bool unscaled = false) => Scheduler.Add(this, action, delay, -1, unscaled);

    /// <summary>Calls an action after a delay and then every <paramref name="rate"/> seconds.</summary>
    public ScheduledCall InvokeRepeating(Action action, float delay, float rate) => Scheduler.Add(this, action, delay, rate, false);

    public void CancelInvoke() => Scheduler.CancelAll(this);

    public void CancelInvoke(Action action) => Scheduler.Cancel(this, action);

    public bool IsInvoking(Action action) => Scheduler.IsPending(this, action);

    internal void RunCreate() => OnCreate();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunFixedUpdate() => OnFixedUpdate();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    /// <summary>Once, when the object is first active in a loaded scene.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update, after every component created with it has had <see cref="OnCreate"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
