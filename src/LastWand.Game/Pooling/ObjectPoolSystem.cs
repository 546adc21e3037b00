using LastWand.Engine.Core;

namespace LastWand.Game.Pooling;

/// <summary>
/// A pool of copies of one template, each carrying a component T. An element is free while its object is not
/// active in the scene and in use while it is; activity is the only state kept. When every element is in use the
/// pool grows by one, without limit; it never shrinks and never destroys an element.
/// </summary>
public sealed class ObjectPoolSystem<T> where T : Component
{
    /// <summary>Every element ever created, in creation order.</summary>
    public List<T> pool = new();

    public ObjectPoolSystem(Func<GameObject> prefab, int count)
        : this(prefab, count, null)
    {
    }

    public ObjectPoolSystem(Func<GameObject> prefab, int count, GameObject? container)
    {
        this.prefab = prefab;
        this.container = container;
        CreatePool(count);
    }

    private readonly Func<GameObject> prefab;
    private readonly GameObject? container;

    /// <summary>The template every element is copied from.</summary>
    public Func<GameObject> Prefab => prefab;

    /// <summary>The parent of every element; null puts them at the scene root.</summary>
    public GameObject? Container => container;

    /// <summary>Starts a new, empty pool and fills it with <paramref name="count"/> free elements.</summary>
    public void CreatePool(int count)
    {
        pool = new List<T>(Math.Max(0, count));
        for (int i = 0; i < count; i++) CreateObject(false);
    }

    /// <summary>Copies the template under the container, active or not as asked, and keeps the copy.</summary>
    public T CreateObject(bool isActiveByDefault)
    {
        // The copy is switched off inside its own build, so a free element never runs its creation calls early.
        var copy = GameObject.Instantiate(() =>
        {
            var go = prefab();
            go.SetActive(isActiveByDefault);
            return go;
        }, container?.Transform);
        var element = copy.GetComponent<T>()
            ?? throw new InvalidOperationException($"The pooled template '{copy.name}' carries no {typeof(T).Name}.");
        // Its buffers now, with the pool, so the first time it is shown allocates nothing.
        copy.PrepareComponents();
        pool.Add(element);
        return element;
    }

    /// <summary>The first free element in creation order, so the earliest freed is reused first.</summary>
    public bool HasFreeElement(out T? element)
    {
        foreach (var e in pool)
        {
            if (e.Exists() && !e.GameObject.ActiveInHierarchy)
            {
                element = e;
                return true;
            }
        }
        element = null;
        return false;
    }

    /// <summary>A free element made active, or a new active one when every element is in use.</summary>
    public T Get()
    {
        if (HasFreeElement(out var element))
        {
            element!.GameObject.SetActive(true);
            return element;
        }
        return CreateObject(true);
    }

    /// <summary>Hands an element back: it becomes inactive, that is free.</summary>
    public void Release(T element) => element.GameObject.SetActive(false);
}
