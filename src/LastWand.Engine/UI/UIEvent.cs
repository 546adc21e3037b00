namespace LastWand.Engine.UI;

/// <summary>
/// A list of listeners that a control calls when something happens (a click, a page change).
/// Adding or removing copies the list, so invoking allocates nothing and a listener may add or remove
/// listeners (itself included) while the event runs: the change takes effect from the next invoke.
/// </summary>
public sealed class UIEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the first registration equal to <paramref name="listener"/>; an unknown one is ignored.</summary>
    public void RemoveListener(Action listener) => listeners = UIEventList.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++) current[i]();
    }
}

/// <summary>A <see cref="UIEvent"/> that hands one value to its listeners (a new slider value, a page index).</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the first registration equal to <paramref name="listener"/>; an unknown one is ignored.</summary>
    public void RemoveListener(Action<T> listener) => listeners = UIEventList.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++) current[i](value);
    }
}

internal static class UIEventList
{
    public static TDelegate[] Without<TDelegate>(TDelegate[] list, TDelegate listener) where TDelegate : Delegate
    {
        var index = Array.IndexOf(list, listener);
        if (index < 0) return list;
        var copy = new TDelegate[list.Length - 1];
        Array.Copy(list, 0, copy, 0, index);
        Array.Copy(list, index + 1, copy, index, list.Length - index - 1);
        return copy;
    }
}
