using LastWand.Engine.Animation;
using LastWand.Engine.Audio;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Routines;
using LastWand.Engine.Services;
using LastWand.Engine.Timing;

namespace LastWand.Engine.Core;

/// <summary>
/// One running game: its scene objects, clock, random source, input, audio commands and services.
/// Static accessors (<see cref="Current"/>, <c>Time</c>, <c>Rand</c>, scene singletons) resolve through
/// the world that is being stepped or built on this thread, so several worlds can run side by side.
/// </summary>
/// <remarks>
/// Frame order of <see cref="Step"/>, fixed:
/// input (the host fills <see cref="Input"/> before the step; interface hooks handle pointers) →
/// first-frame calls (<c>Start</c>) →
/// every-frame calls (<c>Update</c>) → routines that are due → late calls (<c>LateUpdate</c>) →
/// frame hooks (physics push-out and contacts, interface) → end-of-frame destruction → pending scene load.
/// Drawing happens in the host after the step. Objects created during a frame get their first-frame
/// call in the next frame.
/// </remarks>
public sealed partial class World
{
    [ThreadStatic] private static World? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly List<PendingDestroy> pendingDestroy = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<IFrameHook> frameHooks = new();
    private readonly Dictionary<Type, Component> singletons = new();
    private readonly Dictionary<Type, object> services = new();
    private int constructionDepth;
    private bool behavioursDirty;
    private string? pendingSceneLoad;
    private int sceneGeneration;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Clock = new Clock(options.MaxFrameTime);
        Random = new GameRandom(options.Seed);
        Scenes = options.Scenes ?? new SceneRegistry();
        Log = options.Log ?? new MemoryLog();
        Routines = new RoutineScheduler(this);
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
    }

    /// <summary>The world being stepped or built on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is being stepped on this thread.");

    /// <summary>The world being stepped or built on this thread, or null outside any world.</summary>
    public static World? CurrentOrNull => current;

    public Clock Clock { get; }
    public GameRandom Random { get; }
    public InputState Input { get; } = new();
    public AudioSystem Audio { get; } = new();
    public ScreenInfo Screen { get; }
    public SceneRegistry Scenes { get; }
    public ILog Log { get; }
    public RoutineScheduler Routines { get; }

    /// <summary>Name of the scene loaded last; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Frame rate the game asks the host for; 0 leaves the host's default.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Set by game code to ask the host to close the application.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Called once when the application quits (window closed, quit key, signal, frame limit).</summary>
    public event Action? ApplicationQuitting;

    public IReadOnlyList<GameObject> Objects => objects;

    internal int SceneGeneration => sceneGeneration;

    /// <summary>Makes this world current on the calling thread until the returned scope is disposed.</summary>
    public WorldScope Enter() => new(this);

    public readonly struct WorldScope : IDisposable
    {
        private readonly World? previous;

        internal WorldScope(World world)
        {
            previous = current;
            current = world;
        }

        public void Dispose() => current = previous;
    }

    // ---- services ----------------------------------------------------------------------------

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T GetService<T>() where T : class =>
        TryGetService<T>() ?? throw new InvalidOperationException($"Service {typeof(T).Name} is not registered.");

    public T? TryGetService<T>() where T : class =>
        services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- scene singletons ---------------------------------------------------------------------

    /// <summary>The live singleton of type T, or null when none is set or it has been destroyed.</summary>
    public T? GetSingleton<T>() where T : Component
    {
        if (singletons.TryGetValue(typeof(T), out var c) && c.Exists()) return (T)c;
        return null;
    }

    /// <summary>Sets the singleton of type T when it is empty; returns whether <paramref name="candidate"/> became it.</summary>
    public bool TrySetSingleton<T>(T candidate) where T : Component
    {
        if (GetSingleton<T>() != null) return false;
        singletons[typeof(T)] = candidate;
        return true;
    }

    /// <summary>
    /// For a service object that lives across scenes: the first one becomes the singleton and survives scene
    /// changes; a later one (a scene that holds another copy) destroys its object. True for the keeper.
    /// </summary>
    public bool KeepFirstAcrossScenes<T>(T candidate) where T : Component
    {
        if (!TrySetSingleton(candidate))
        {
            EngineObject.Destroy(candidate.GameObject);
            return false;
        }
        candidate.GameObject.DontDestroyOnLoad();
        return true;
    }

    // ---- frame hooks (physics, interface) -----------------------------------------------------

    public void AddFrameHook(IFrameHook hook)
    {
        frameHooks.Add(hook);
        frameHooks.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public T GetOrAddFrameHook<T>(Func<World, T> create) where T : class, IFrameHook
    {
        foreach (var h in frameHooks)
            if (h is T t) return t;
        var hook = create(this);
        AddFrameHook(hook);
        return hook;
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quit listeners once; hosts call it when the application is about to close.</summary>
    public void NotifyApplicationQuit()
    {
        var handlers = ApplicationQuitting;
        ApplicationQuitting = null;
        using var scope = Enter();
        handlers?.Invoke();
    }

    // ---- the frame ----------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (clamped by the clock).</summary>
    public void Step(float deltaTime)
    {
        using var scope = Enter();
        Clock.Advance(deltaTime);
        Input.BeginFrame();
        for (int i = 0; i < frameHooks.Count; i++) frameHooks[i].BeforeUpdate(this);

        RunStarts();
        RunUpdates();
        Routines.StepDue();
        RunLateUpdates();
        for (int i = 0; i < frameHooks.Count; i++) frameHooks[i].AfterLateUpdate(this);
        ProcessDestroys();
        if (pendingSceneLoad != null)
        {
            var name = pendingSceneLoad;
            pendingSceneLoad = null;
            LoadSceneNow(name);
        }
        Input.EndFrame();
        Clock.EndFrame();
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        var paused = Clock.IsPaused;
        foreach (var b in startBatch)
        {
            if (b.IsDestroyed) continue;
            if (paused && !b.GameObject.RunsWhilePaused)
            {
                // Frozen with the rest of the paused world: its first frame comes when the world resumes.
                pendingStart.Add(b);
                continue;
            }
            if (!b.IsActiveAndEnabled)
            {
                // Not started while inactive: the first-frame call waits until it is next enabled.
                b.startQueued = false;
                continue;
            }
            b.startQueued = false;
            b.started = true;
            Invoke(b, static x => x.Start());
        }
        startBatch.Clear();
    }

    private void RunUpdates()
    {
        CompactBehaviours();
        var count = behaviours.Count;
        var paused = Clock.IsPaused;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.started && b.IsActiveAndEnabled && !b.IsDestroyed && (!paused || b.GameObject.RunsWhilePaused)) InvokeUpdate(b);
        }
    }

    private void RunLateUpdates()
    {
        var count = behaviours.Count;
        var paused = Clock.IsPaused;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.started && b.IsActiveAndEnabled && !b.IsDestroyed && (!paused || b.GameObject.RunsWhilePaused)) InvokeLate(b);
        }
    }

    private void CompactBehaviours()
    {
        if (!behavioursDirty) return;
        behaviours.RemoveAll(static b => b.IsDestroyed);
        behavioursDirty = false;
    }

    // Exceptions inside game callbacks are logged and the frame goes on: one faulty behaviour must not
    // take the whole game down.
    private void InvokeUpdate(Behaviour b)
    {
        try { b.Update(); }
        catch (Exception e) { ReportException(b, e); }
    }

    private void InvokeLate(Behaviour b)
    {
        try { b.LateUpdate(); }
        catch (Exception e) { ReportException(b, e); }
    }

    internal void Invoke<T>(T target, Action<T> call) where T : Component
    {
        try { call(target); }
        catch (Exception e) { ReportException(target, e); }
    }

    internal void ReportException(Component c, Exception e)
    {
        if (RethrowExceptions) throw new InvalidOperationException($"{c.GetType().Name} on '{c.GameObject.name}' failed: {e.Message}", e);
        Log.Error($"{c.GetType().Name} on '{c.GameObject.name}': {e}");
    }

    /// <summary>When set (tests), exceptions from game callbacks propagate instead of being logged.</summary>
    public bool RethrowExceptions { get; set; }

    // ---- registration -------------------------------------------------------------------------

    internal void Register(GameObject obj)
    {
        objects.Add(obj);
        obj.sceneGeneration = sceneGeneration;
    }

    internal void RegisterComponent(Component c)
    {
        if (constructionDepth > 0)
        {
            pendingAwake.Add(c);
            return;
        }
        AwakeComponent(c);
    }

    private void AwakeComponent(Component c)
    {
        if (c.IsDestroyed || c.awoken) return;
        if (!c.GameObject.activeInHierarchy) return; // woken when its object first becomes active
        c.awoken = true;
        if (c is Behaviour b)
        {
            behaviours.Add(b);
            Invoke(b, static x => x.Awake());
            if (b.IsActiveAndEnabled && !b.IsDestroyed) b.RaiseEnabled();
        }
        else
        {
            c.OnAttached();
        }
    }

    internal void WakeInactive(GameObject root)
    {
        // Called when an object becomes active in hierarchy: wake components never woken before.
        using var snapshot = new Snapshot<Component>(root.components);
        for (int i = 0; i < snapshot.Count; i++)
            if (!snapshot[i].awoken && snapshot[i].GameObject.activeInHierarchy) AwakeComponent(snapshot[i]);
    }

    internal void QueueStart(Behaviour b)
    {
        if (b.started || b.startQueued) return;
        b.startQueued = true;
        pendingStart.Add(b);
    }

    /// <summary>
    /// Builds an object tree with creation calls deferred until the build returns, so a template's
    /// authored values are set before any <c>Awake</c> runs (as when the copy of a template is made).
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        using var scope = Enter();
        constructionDepth++;
        T result;
        try { result = build(); }
        finally { constructionDepth--; }
        if (constructionDepth == 0) FlushAwakes();
        return result;
    }

    private void FlushAwakes()
    {
        // Awakes may create more objects; those are woken immediately since depth is zero now.
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in batch) AwakeComponent(c);
    }

    internal void MarkBehavioursDirty() => behavioursDirty = true;

    // ---- destruction --------------------------------------------------------------------------

    internal void ScheduleDestroy(EngineObject target, float delay)
    {
        // What runs while paused counts its delay in real time, so a popup closed over a paused match goes.
        var onRealTime = ObjectOf(target)?.RunsWhilePaused == true;
        var at = (onRealTime ? Clock.UnscaledTime : Clock.GameTime) + Math.Max(0f, delay);
        pendingDestroy.Add(new PendingDestroy(target, at, onRealTime));
    }

    private static GameObject? ObjectOf(EngineObject target) => target switch
    {
        GameObject go => go,
        Component c => c.GameObject,
        _ => null,
    };

    private readonly List<PendingDestroy> dueDestroys = new();

    private void ProcessDestroys()
    {
        if (pendingDestroy.Count == 0) return;
        var now = Clock.GameTime;
        var realNow = Clock.UnscaledTime;
        for (int i = pendingDestroy.Count - 1; i >= 0; i--)
        {
            if (pendingDestroy[i].At <= (pendingDestroy[i].OnRealTime ? realNow : now) + 1e-6f)
            {
                dueDestroys.Add(pendingDestroy[i]);
                pendingDestroy.RemoveAt(i);
            }
        }
        destroyDepth++;
        try
        {
            for (int i = dueDestroys.Count - 1; i >= 0; i--) DestroyNow(dueDestroys[i].Target);
        }
        finally
        {
            destroyDepth--;
            dueDestroys.Clear();
            CompactObjects();
        }
    }

    internal void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go: DestroyObjectNow(go); break;
            case Component c: DestroyComponentNow(c); break;
        }
    }

    private void DestroyObjectNow(GameObject go)
    {
        destroyDepth++;
        try
        {
            DestroyTree(go);
        }
        finally
        {
            destroyDepth--;
            if (destroyDepth == 0) CompactObjects();
        }
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        using var scope = Enter();
        // Children first, like a tree being taken down from its leaves.
        var children = go.Transform.children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].GameObject);
        if (go.activeInHierarchy) go.RaiseDisabledTree(onlySelf: true);
        foreach (var c in go.components.ToArray()) DestroyComponentNow(c);
        go.isDestroyed = true;
        go.Transform.DetachForDestroy();
        // Left in the list until the destruction pass ends, so destroying a crowd walks the list once.
        hasDestroyedObjects = true;
    }

    private bool hasDestroyedObjects;
    private int destroyDepth;

    private void CompactObjects()
    {
        if (!hasDestroyedObjects) return;
        hasDestroyedObjects = false;
        objects.RemoveAll(static o => o.isDestroyed);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.enabledRaised) b.RaiseDisabled();
            if (b.awoken) Invoke(b, static x => x.OnDestroy());
            Routines.StopAllOwnedBy(b);
            MarkBehavioursDirty();
        }
        else if (c.awoken)
        {
            c.OnDetached();
        }
        c.isDestroyed = true;
        c.GameObject.components.Remove(c);
    }

    // ---- scenes -------------------------------------------------------------------------------

    /// <summary>Asks for a scene load at the end of the current frame (at once when not stepping).</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        if (current == this && inStep) pendingSceneLoad = name;
        else LoadSceneNow(name);
    }

    private bool inStep => Clock.InFrame;

    /// <summary>Destroys every object not marked to survive scene changes, then builds <paramref name="name"/>.</summary>
    public void LoadSceneNow(string name)
    {
        using var scope = Enter();
        var builder = Scenes.Get(name);
        destroyDepth++;
        try
        {
            foreach (var go in objects.ToArray())
                if (!go.IsDestroyed && !go.survivesSceneChanges && go.Transform.Parent == null) DestroyObjectNow(go);
        }
        finally
        {
            destroyDepth--;
            CompactObjects();
        }
        // Pending destructions of objects that are gone are dropped; survivors keep theirs.
        pendingDestroy.RemoveAll(static p => p.Target.IsDestroyed);
        sceneGeneration++;
        Clock.ClearPause();
        ActiveSceneName = name;
        Build(() => { builder(this); return 0; });
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string>? SceneLoaded;

    // ---- finding ------------------------------------------------------------------------------

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.activeInHierarchy && go.tag == tag) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (!go.IsDestroyed && go.activeInHierarchy && go.tag == tag) list.Add(go);
        return list;
    }

    public GameObject? FindByName(string name)
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.activeInHierarchy && go.name == name) return go;
        return null;
    }

    /// <summary>Every live component of type T on active objects, in creation order.</summary>
    public List<T> FindAll<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    public T? FindFirst<T>() where T : Component
    {
        foreach (var go in objects)
        {
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    private readonly record struct PendingDestroy(EngineObject Target, float At, bool OnRealTime);
}
