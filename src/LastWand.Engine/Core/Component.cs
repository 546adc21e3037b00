namespace LastWand.Engine.Core;

/// <summary>
/// A part attached to a <see cref="GameObject"/>. Plain components (colliders, renderers, sources)
/// get <see cref="OnAttached"/> when their object first becomes active and <see cref="OnDetached"/>
/// when destroyed; behaviours get the full lifecycle of <see cref="Behaviour"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;
    internal bool awoken;

    public GameObject GameObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public override World World => GameObject.World;

    public string Name => GameObject.name;

    public string Tag => GameObject.tag;

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Runs once, when the component's object is first active after the component was added.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Runs once, when the component is destroyed after having been attached.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Runs when the owning object becomes active or inactive in the hierarchy.</summary>
    protected internal virtual void OnActiveChanged(bool active) { }

    /// <summary>
    /// Makes now what the component would otherwise make at its first use (its buffers), without any of its calls
    /// running: for copies made ahead of play, such as the elements of a pool. See <see cref="GameObject.PrepareComponents"/>.
    /// </summary>
    protected internal virtual void Prepare() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string other) => GameObject.tag == other;

    public override string ToString() => $"{GetType().Name} on '{owner?.name}'";
}
