using LastWand.Engine.Routines;

namespace LastWand.Engine.Core;

/// <summary>
/// A component with a lifecycle. Calls, in order of a behaviour's life:
/// <list type="number">
/// <item><see cref="Awake"/>: created, inside the call that creates the object (or, for a template copy,
/// once the template has set its authored values); deferred until the object is first active.</item>
/// <item><see cref="OnEnable"/>: each time it becomes enabled and its object active.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame after creation in which it is enabled.</item>
/// <item><see cref="Update"/>: every frame while enabled, after all first-frame calls of that frame.</item>
/// <item>Routines that are due resume after every <see cref="Update"/>.</item>
/// <item><see cref="LateUpdate"/>: every frame after routines.</item>
/// <item>Physics contact calls (<see cref="OnTriggerEnter2D"/>, stay, exit) after late calls.</item>
/// <item><see cref="OnDisable"/>: when disabled or its object deactivated; its routines stop.</item>
/// <item><see cref="OnDestroy"/>: once, when destroyed (after <see cref="OnDisable"/>).</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;
    internal bool enabledRaised;
    internal bool started;
    internal bool startQueued;

    /// <summary>Whether the behaviour gets frame calls; disabling stops its routines.</summary>
    public bool Enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!awoken || IsDestroyed) return;
            if (value && GameObject.ActiveInHierarchy) RaiseEnabled();
            else if (!value && enabledRaised) RaiseDisabled();
        }
    }

    public bool IsActiveAndEnabled => enabledFlag && !IsDestroyed && GameObject.activeInHierarchy;

    internal void RaiseEnabled()
    {
        enabledRaised = true;
        if (!started) World.QueueStart(this);
        World.Invoke(this, static b => b.OnEnable());
    }

    internal void RaiseDisabled()
    {
        enabledRaised = false;
        World.Routines.StopAllOwnedBy(this);
        World.Invoke(this, static b => b.OnDisable());
    }

    /// <summary>Created: once, when the object is built (after a template's values are set).</summary>
    public virtual void Awake() { }

    /// <summary>Enabled: after <see cref="Awake"/> and whenever the behaviour is re-enabled.</summary>
    public virtual void OnEnable() { }

    /// <summary>First frame: once, before the behaviour's first <see cref="Update"/>.</summary>
    public virtual void Start() { }

    /// <summary>Every frame while enabled.</summary>
    public virtual void Update() { }

    /// <summary>Every frame while enabled, after routines and every <see cref="Update"/>.</summary>
    public virtual void LateUpdate() { }

    /// <summary>Disabled: the behaviour or its object was switched off, or it is being destroyed.</summary>
    public virtual void OnDisable() { }

    /// <summary>Destroyed: once, as the last call.</summary>
    public virtual void OnDestroy() { }

    /// <summary>A collider on this object and <paramref name="other"/> started overlapping, one of them a trigger.</summary>
    public virtual void OnTriggerEnter2D(LastWand.Engine.Physics.Collider2D other) { }

    /// <summary>The trigger overlap with <paramref name="other"/> goes on this frame (its first frame included).</summary>
    public virtual void OnTriggerStay2D(LastWand.Engine.Physics.Collider2D other) { }

    /// <summary>The trigger overlap with <paramref name="other"/> ended, or one side was disabled or destroyed.</summary>
    public virtual void OnTriggerExit2D(LastWand.Engine.Physics.Collider2D other) { }

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine as <see cref="StartRoutine"/> does, in the handle of <paramref name="ended"/> when that routine
    /// of this behaviour has ended, so a routine started over and over (at each life of a pooled object) allocates no
    /// handle. The old handle then stands for the new run.
    /// </summary>
    public Routine RestartRoutine(Routine? ended, IEnumerator<Wait> routine) => World.Routines.Start(this, routine, ended);

    /// <summary>A handle that has not run, for <see cref="RestartRoutine"/> to start in: made early, so that start allocates none.</summary>
    public Routine PrepareRoutine() => World.Routines.Prepare(this);

    /// <summary>Stops a routine started by this behaviour; a finished or stopped routine is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAllOwnedBy(this);

    public static new void Destroy(EngineObject? target, float delay = 0f) => EngineObject.Destroy(target, delay);

    public static GameObject Instantiate(Func<GameObject> template, Transform? parent = null) => GameObject.Instantiate(template, parent);

    public static GameObject Instantiate(Func<GameObject> template, System.Numerics.Vector3 position, Transform? parent = null) =>
        GameObject.Instantiate(template, position, parent);
}
