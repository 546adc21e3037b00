namespace LastWand.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.
/// Inactive under an inactive parent counts as inactive.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly World world;
    internal readonly List<Component> components = new();
    internal bool survivesSceneChanges;
    internal int sceneGeneration;
    private bool activeSelf = true;
    internal bool activeInHierarchy = true;

    public string name;
    public string tag = "Untagged";
    public int layer;

    /// <summary>Creates an empty active object at the scene root of the current world.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(World.Current, name, parent)
    {
    }

    public GameObject(World world, string name, Transform? parent = null)
    {
        this.world = world;
        this.name = name;
        Transform = new Transform(this);
        world.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public override World World => world;

    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !isDestroyed;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Keeps this object (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = Transform.Root.GameObject;
        root.survivesSceneChanges = true;
    }

    public bool SurvivesSceneChanges => Transform.Root.GameObject.survivesSceneChanges;

    /// <summary>
    /// Set on the root of what stays live while the world is paused (the pause menu and what it opens); its
    /// children inherit it. Everything else stands still during a pause.
    /// </summary>
    public bool runsWhilePaused;

    /// <summary>True when this object or one of its parents runs while the world is paused.</summary>
    public bool RunsWhilePaused
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.runsWhilePaused) return true;
            return false;
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        world.RegisterComponent(c);
        return c;
    }

    /// <summary>Adds a component and sets its authored values before its creation call runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        return world.Build(() =>
        {
            var c = AddComponent<T>();
            configure(c);
            return c;
        });
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>Sets the object's own active flag; enable and disable calls follow for the whole subtree.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || isDestroyed) return;
        activeSelf = value;
        var parentActive = Transform.Parent == null || Transform.Parent.GameObject.activeInHierarchy;
        var newHierarchy = value && parentActive;
        if (newHierarchy == activeInHierarchy) return;
        if (newHierarchy) RaiseEnabledTree();
        else RaiseDisabledTree(onlySelf: false);
    }

    internal void OnParentChanged()
    {
        var parentActive = Transform.Parent == null || Transform.Parent.GameObject.activeInHierarchy;
        var newHierarchy = activeSelf && parentActive;
        if (newHierarchy == activeInHierarchy) return;
        if (newHierarchy) RaiseEnabledTree();
        else RaiseDisabledTree(onlySelf: false);
    }

    private void RaiseEnabledTree()
    {
        activeInHierarchy = true;
        world.WakeInactive(this);
        using (var snapshot = new Snapshot<Component>(components))
        {
            for (int i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                if (c is Behaviour b && b.awoken && b.IsActiveAndEnabled && !b.enabledRaised) b.RaiseEnabled();
                else if (c is not Behaviour && c.awoken) c.OnActiveChanged(true);
            }
        }
        using var children = new Snapshot<Transform>(Transform.children);
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.activeSelf) children[i].GameObject.RaiseEnabledTree();
    }

    internal void RaiseDisabledTree(bool onlySelf)
    {
        // Children first, then this object's components; the flag is already off during the calls.
        if (!onlySelf)
        {
            activeInHierarchy = false;
            using var children = new Snapshot<Transform>(Transform.children);
            for (int i = 0; i < children.Count; i++)
                if (children[i].GameObject.activeInHierarchy) children[i].GameObject.RaiseDisabledTree(false);
        }
        using var snapshot = new Snapshot<Component>(components);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var c = snapshot[i];
            if (c is Behaviour b && b.enabledRaised) b.RaiseDisabled();
            else if (c is not Behaviour && c.awoken) c.OnActiveChanged(false);
        }
    }

    /// <summary>Creates a copy of a template: the template builds the tree and sets its authored values,
    /// then creation calls run for the whole tree.</summary>
    public static GameObject Instantiate(Func<GameObject> template, Transform? parent = null)
    {
        var world = World.Current;
        return world.Build(() =>
        {
            var go = template();
            if (parent != null) go.Transform.SetParent(parent, false);
            return go;
        });
    }

    public static GameObject Instantiate(Func<GameObject> template, System.Numerics.Vector3 position, Transform? parent = null)
    {
        var world = World.Current;
        return world.Build(() =>
        {
            var go = template();
            if (parent != null) go.Transform.SetParent(parent, false);
            go.Transform.Position = position;
            return go;
        });
    }

    /// <summary>
    /// Has every component of this object and those below it, active or not, make what it would otherwise make at
    /// its first use, so a copy made ahead of play (a pooled effect) allocates nothing when it is first shown.
    /// </summary>
    public void PrepareComponents()
    {
        foreach (var component in components) component.Prepare();
        foreach (var child in Transform.children) child.GameObject.PrepareComponents();
    }

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    public static GameObject? Find(string name) => World.Current.FindByName(name);

    public override string ToString() => $"GameObject '{name}'";
}
