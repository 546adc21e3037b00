using System.Numerics;

namespace LastWand.Engine.Input;

/// <summary>A touch or the mouse's left button: screen position in pixels, origin bottom-left, y up.</summary>
public readonly record struct Pointer(int id, Vector2 position, PointerPhase phase);
