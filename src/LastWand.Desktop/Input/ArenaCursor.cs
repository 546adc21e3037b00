using LastWand.Engine.Core;
using LastWand.Engine.UI;
using Raylib_cs;
using Transform = LastWand.Engine.Core.Transform;

namespace LastWand.Desktop.Input;

/// <summary>
/// The mouse pointer's shape: a crosshair over the arena of a match, where pressing the mouse aims the wand, and
/// the usual arrow over the interface (the HUD, a popup, the end screen) and in the menus.
/// </summary>
public sealed class ArenaCursor
{
    private readonly World world;
    private Transform? hero;
    private MouseCursor shown = MouseCursor.Default;

    public ArenaCursor(World world) => this.world = world;

    /// <summary>After each frame's step: sets the shape for where the mouse is now, telling the window only of changes.</summary>
    public void Update()
    {
        var wanted = OverArena() ? MouseCursor.Crosshair : MouseCursor.Default;
        if (wanted == shown) return;
        shown = wanted;
        Raylib.SetMouseCursor(wanted);
    }

    private bool OverArena()
    {
        if (hero == null || !hero.GameObject.Exists() || !hero.GameObject.ActiveInHierarchy)
            hero = world.FindWithTag(JoystickBinder.HERO_TAG)?.Transform;
        if (hero == null) return false;
        return !EventSystem.Get(world).IsPositionOverUI(world.Input.LastPointerPosition);
    }
}
