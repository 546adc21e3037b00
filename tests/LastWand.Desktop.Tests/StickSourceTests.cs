/*
 * Checks the sources that turn keys, a gamepad or the mouse into a stick deflection no longer than
 * 1, and the JoystickBinder that hands them to on-screen sticks. Key and gamepad tests set an
 * InputState directly and read the source. Mouse and binder tests use Arena, a small headless
 * world, where a press takes effect through a step of the host. Arena enters its world when it is
 * made and leaves it on Dispose, so a test must keep it in a using.
 */
using System.Numerics;
using LastWand.Desktop.Input;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Input;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;

namespace LastWand.Desktop.Tests;

public class StickSourceTests
{
    [Theory]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.Up, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.Down, Key.A, Key.Right }, 0f, -1f)]
    public void KeysGiveADeflectionOfLengthAtMostOne(Key[] held, float x, float y)
    {
        var input = new InputState();
        foreach (var k in held) input.SetKey(k, true);
        // Opposite keys cancel, and a diagonal is shortened to length 1: W and D give (1, 1), of
        // length 1.414, which becomes (0.7071, 0.7071).
        var v = KeyboardStickSource.Movement(input).Read();
        Assert.Equal(x, v.X, 3);
        Assert.Equal(y, v.Y, 3);
        // The small margin allows for float rounding when a diagonal is shortened.
        Assert.True(v.Length() <= 1.0001f);
    }

    [Theory]
    [InlineData(0.05f, 0f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.9f, 0.9f, 1f)]
    [InlineData(0.56f, 0f, 0.5f)]
    public void GamepadSticksHaveADeadZoneAndNeverExceedOne(float x, float y, float expectedLength)
    {
        // Input past the dead zone is stretched over the rest of the range, so 0.56 reads as 0.5.
        // The corner (0.9, 0.9) has length 1.27 and is cut to 1.
        Assert.Equal(expectedLength, RaylibInput.Stick(x, y).Length(), 2);
    }

    [Fact]
    public void GamepadSourceIsIdleWithoutAGamepad()
    {
        var input = new InputState();
        input.SetAxis(GamepadAxis.RightX, 1f);
        var source = new GamepadStickSource(input, rightStick: true);
        // The axis already holds 1, so the zero comes from the missing connection and not from a
        // stick at rest.
        Assert.Equal(Vector2.Zero, source.Read());
        input.GamepadConnected = true;
        Assert.Equal(new Vector2(1, 0), source.Read());
    }

    [Theory]
    [InlineData(1.5f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(6f, 1f)]
    public void MouseAimReachGrowsWithDistanceUpToThreeUnits(float unitsRight, float expected)
    {
        using var arena = new Arena();
        // The hero stands at (2, 1), so the press is level with it and unitsRight away. Reach is
        // distance over 3: 1.5 gives 0.5, and 6 is held at 1.
        arena.PressAt(arena.ScreenOf(new Vector3(2 + unitsRight, 1, 0)));
        var aim = arena.Aim.Read();
        Assert.Equal(expected, aim.X, 3);
        Assert.Equal(0f, aim.Y, 3);
    }

    [Fact]
    public void MouseAimIgnoresPressesThatBeganOnTheInterfaceAndReleasedButtons()
    {
        using var arena = new Arena();
        // Two units right of the hero, where a press on empty ground would give an aim of about
        // 0.67.
        var button = arena.AddButtonAt(arena.ScreenOf(new Vector3(4, 1, 0)));
        arena.PressAt(button);
        Assert.Equal(Vector2.Zero, arena.Aim.Read());
        // Ends the press that began on the button. The next one begins on open ground, so it
        // counts as a new press and may aim.
        arena.Host.PointerUp();
        arena.Host.Step();
        // Three units straight above the hero, which is full reach upwards.
        arena.PressAt(arena.ScreenOf(new Vector3(2, 4, 0)));
        Assert.Equal(1f, arena.Aim.Read().Y, 3);
        arena.Host.PointerUp();
        arena.Host.Step();
        Assert.Equal(Vector2.Zero, arena.Aim.Read());
    }

    [Fact]
    public void BinderGivesMoveAndAimSticksTheirControlsAndLeavesBoundOnesAlone()
    {
        using var arena = new Arena();
        var move = arena.AddStick("moveJoystick");
        var aim = arena.AddStick("aimJoystick");
        var other = arena.AddStick("floorJoystick");
        var custom = arena.AddStick("Move Stick Custom");
        var mine = new KeyboardStickSource(arena.World.Input, () => new[] { Key.I }, () => new[] { Key.K }, () => new[] { Key.J }, () => new[] { Key.L });
        // Bound before the binder runs, so the binder must leave this very object in place.
        custom.BindSource(mine);
        arena.Host.Step();
        new JoystickBinder(arena.World).Update();
        Assert.NotNull(move.Source);
        Assert.NotNull(aim.Source);
        Assert.NotSame(move.Source, aim.Source);
        Assert.Null(other.Source);
        Assert.Same(mine, custom.Source);
        // The key goes down after binding, which shows that the stick reads its source live and
        // that the move stick got the keyboard.
        arena.World.Input.SetKey(Key.D, true);
        Assert.Equal(new Vector2(1, 0), move.Direction);
    }

    [Fact]
    public void MouseAimStartsAtTheWandHandSoAPointerLevelWithTheHandAimsStraight()
    {
        using var arena = new Arena();
        var hero = GameObject.FindWithTag(JoystickBinder.HERO_TAG)!.Transform;
        // The offset puts the hand at (2, 1.42), level with the pointer 1.5 units to its right.
        // Measured from the hero's own position the aim would tilt up by 0.42 / 3 = 0.14.
        var fromHand = new MouseAimSource(arena.World, () => hero, new Vector2(0f, 0.42f));
        arena.PressAt(arena.ScreenOf(new Vector3(3.5f, 1.42f, 0)));
        var aim = fromHand.Read();
        Assert.Equal(0.5f, aim.X, 3);
        Assert.Equal(0f, aim.Y, 3);
    }

    /// <summary>A world with a camera at the origin, a hero at (2, 1) and an empty overlay canvas.</summary>
    private sealed class Arena : IDisposable
    {
        private readonly World.WorldScope scope;
        private readonly GameObject canvas;

        public Arena()
        {
            World = new World(new WorldOptions { Seed = 3, ScreenWidth = 1600, ScreenHeight = 900 }) { RethrowExceptions = true };
            Host = new HeadlessHost(World);
            // Has to come before the first GameObject, since their constructors are not told which
            // world to join. FindWithTag in the tests leans on the same current world.
            scope = World.Enter();
            var cam = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
            cam.Transform.Position = new Vector3(0, 0, -10);
            Camera = cam.AddComponent<Camera>(c => c.orthographicSize = 5f);
            var hero = new GameObject("Hero") { tag = JoystickBinder.HERO_TAG };
            hero.Transform.Position = new Vector3(2, 1, 0);
            Aim = new MouseAimSource(World, () => hero.Transform);
            canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
        }

        public World World { get; }

        public HeadlessHost Host { get; }

        public Camera Camera { get; }

        public MouseAimSource Aim { get; }

        /// <summary>
        /// Lets tests give places in world units, so their numbers do not depend on the screen size
        /// or the camera.
        /// </summary>
        public Vector2 ScreenOf(Vector3 world)
        {
            var s = Camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }

        /// <summary>
        /// Leaves the pointer down, because the aim is zero once it is released. To let go, call
        /// Host.PointerUp and step again.
        /// </summary>
        public void PressAt(Vector2 screen)
        {
            Host.PointerDown(screen);
            Host.Step();
        }

        /// <summary>
        /// Anchoring to the corner makes anchoredPosition count in the same screen coordinates as
        /// the press. An Image is enough to make a press count as one on the interface.
        /// </summary>
        public Vector2 AddButtonAt(Vector2 screen)
        {
            var go = new GameObject("Button", canvas.Transform);
            go.AddComponent<RectTransform>(r => { r.anchorMin = r.anchorMax = Vector2.Zero; r.anchoredPosition = screen; r.sizeDelta = new Vector2(80, 80); });
            go.AddComponent<Image>();
            return screen;
        }

        /// <summary>
        /// Sticks made here differ in name alone, so the name is what the binder has to tell them
        /// apart by.
        /// </summary>
        public VirtualJoystick AddStick(string name)
        {
            var go = new GameObject(name, canvas.Transform);
            go.AddComponent<RectTransform>();
            return go.AddComponent<VirtualJoystick>();
        }

        public void Dispose() => scope.Dispose();
    }
}
