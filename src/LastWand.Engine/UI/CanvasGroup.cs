using LastWand.Engine.Core;

namespace LastWand.Engine.UI;

/// <summary>
/// Fades and locks a whole branch of the interface: <see cref="alpha"/> multiplies the colour alpha of every
/// graphic at and below this object, <see cref="interactable"/> false makes the controls below ignore input,
/// and <see cref="blocksRaycasts"/> false lets pointers pass through the graphics below as if they were not there.
/// Nested groups multiply, unless a group sets <see cref="ignoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>True when every group at or above <paramref name="t"/> lets its controls take input.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var x = t; x != null; x = x.Parent)
        {
            var g = x.GameObject.GetComponent<CanvasGroup>();
            if (g == null) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) return true;
        }
        return true;
    }

    /// <summary>
    /// False keeps the hotkeys and gamepad buttons of the controls below from pressing them, while the controls
    /// keep their look and their pointer input (a popup over them has the keys).
    /// </summary>
    public bool takesKeys = true;

    /// <summary>True when every group at or above <paramref name="t"/> lets its controls take keys.</summary>
    public static bool AllowsKeys(Transform t)
    {
        for (var x = t; x != null; x = x.Parent)
        {
            var g = x.GameObject.GetComponent<CanvasGroup>();
            if (g == null) continue;
            if (!g.takesKeys) return false;
            if (g.ignoreParentGroups) return true;
        }
        return true;
    }
}
