using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>
/// The open popups of a world, and which of them has the keys: only the one drawn on top, so one Esc closes the
/// popup in front and leaves the ones behind it open. Settled each frame just before the interface handles the
/// frame's input; a popup on its way out has no keys and passes them to the one below from the next frame on.
/// </summary>
public sealed class PopupKeyOrder : IFrameHook
{
    // Before the interface's pointer and key handling.
    public int Order => EventSystem.ORDER - 10;

    private readonly List<Popup> open = new();

    public static PopupKeyOrder Of(World world) => world.GetOrAddFrameHook(static _ => new PopupKeyOrder());

    /// <summary>Shown popups, closing ones included, in the order they were shown.</summary>
    public IReadOnlyList<Popup> Open => open;

    internal void Add(Popup popup)
    {
        if (!open.Contains(popup)) open.Add(popup);
    }

    internal void Remove(Popup popup) => open.Remove(popup);

    /// <summary>The popup drawn in front of every other open one that is not closing, or null.</summary>
    public Popup? Topmost(World world)
    {
        var canvases = EventSystem.Get(world).Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var go = canvases[i].GameObject;
            foreach (var popup in open)
                if (popup.GameObject == go && !popup.IsClosing && popup.IsActiveAndEnabled) return popup;
        }
        return null;
    }

    public void BeforeUpdate(World world)
    {
        open.RemoveAll(static p => !p.Exists());
        var top = Topmost(world);
        foreach (var popup in open)
            if (popup.GetComponent<CanvasGroup>() is { } group) group.takesKeys = popup == top;
    }
}
