using System.Numerics;
using LastWand.Engine.Input;

namespace LastWand.Desktop.Input;

/// <summary>
/// Turns the pointers that are down this frame (id → position) into the engine's pointers with phases:
/// new ones began, those that moved moved, the others are stationary, and those gone since last frame ended
/// (where they were last seen). A click that came and went between two frames is played as a pointer that
/// begins and ends in the same frame.
/// </summary>
public sealed class PointerTracker
{
    private readonly Dictionary<int, Vector2> previous = new();
    private readonly List<Pointer> pointers = new();

    /// <summary>
    /// The pointers of this frame, in the order given, then the ended ones, then <paramref name="clicks"/> clicks
    /// of pointer <paramref name="clickId"/> at <paramref name="clickAt"/> that the frames missed (when that pointer
    /// is up both now and before).
    /// </summary>
    public IReadOnlyList<Pointer> Update(IReadOnlyDictionary<int, Vector2> down, int clickId = 0, int clicks = 0, Vector2 clickAt = default)
    {
        pointers.Clear();
        foreach (var (id, position) in down)
        {
            PointerPhase phase;
            if (!previous.TryGetValue(id, out var before)) phase = PointerPhase.Began;
            else phase = Vector2.DistanceSquared(before, position) > 0.01f ? PointerPhase.Moved : PointerPhase.Stationary;
            pointers.Add(new Pointer(id, position, phase));
        }
        foreach (var (id, position) in previous)
            if (!down.ContainsKey(id)) pointers.Add(new Pointer(id, position, PointerPhase.Ended));
        if (!down.ContainsKey(clickId) && !previous.ContainsKey(clickId))
        {
            for (var i = 0; i < clicks; i++)
            {
                pointers.Add(new Pointer(clickId, clickAt, PointerPhase.Began));
                pointers.Add(new Pointer(clickId, clickAt, PointerPhase.Ended));
            }
        }
        previous.Clear();
        foreach (var (id, position) in down) previous[id] = position;
        return pointers;
    }
}
