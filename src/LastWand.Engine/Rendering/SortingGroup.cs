using LastWand.Engine.Core;

namespace LastWand.Engine.Rendering;

/// <summary>
/// Makes the renderers that join it draw as one piece: all of them at the depth of this object's world z, one
/// group after another, and inside the group by each renderer's <see cref="Renderer.orderInGroup"/>. A character's
/// parts then keep their order whichever way it faces, and two characters standing almost level never interleave
/// their parts. Renderers join by setting <see cref="Renderer.sortingGroup"/>; nothing is searched per frame.
/// </summary>
public sealed class SortingGroup : Component
{
    private static int nextId;

    /// <summary>Tells groups at the same depth apart: one is drawn whole before the other.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);
}
