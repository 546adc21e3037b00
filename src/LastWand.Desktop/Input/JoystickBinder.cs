using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;

namespace LastWand.Desktop.Input;

/// <summary>
/// Gives the game's on-screen sticks their desktop controls: a stick whose object is named like a move stick
/// ("moveJoystick", "Move Stick") follows WASD, the arrows and the gamepad's left stick; one named like an aim
/// stick follows the mouse held on the arena (aimed from the object tagged "Hero") and the right stick.
/// Sticks that already have a source are left alone. New sticks are looked for every few frames.
/// </summary>
public sealed class JoystickBinder
{
    public const string HERO_TAG = Game.Match.Combatants.HeroSI.TAG;
    private const int SCAN_INTERVAL = 10;
    private readonly IJoystickSource move;
    private readonly IJoystickSource aim;
    private Transform? hero;

    public JoystickBinder(World world)
    {
        move = new CombinedStickSource(KeyboardStickSource.Movement(world.Input), new GamepadStickSource(world.Input, rightStick: false));
        aim = new CombinedStickSource(
            new MouseAimSource(world, FindHero, new System.Numerics.Vector2(0f, CharacterLayout.WEAPON_HEIGHT)),
            new GamepadStickSource(world.Input, rightStick: true));
        World = world;
    }

    public World World { get; }

    public void Update()
    {
        if (World.Clock.FrameCount % SCAN_INTERVAL != 1) return;
        foreach (var stick in World.FindAll<VirtualJoystick>())
        {
            if (stick.Source != null) continue;
            var name = stick.GameObject.name;
            if (name.Contains("move", StringComparison.OrdinalIgnoreCase)) stick.BindSource(move);
            else if (name.Contains("aim", StringComparison.OrdinalIgnoreCase)) stick.BindSource(aim);
        }
    }

    private Transform? FindHero()
    {
        if (hero != null && hero.GameObject.Exists() && hero.GameObject.ActiveInHierarchy) return hero;
        hero = World.FindWithTag(HERO_TAG)?.Transform;
        return hero;
    }
}
