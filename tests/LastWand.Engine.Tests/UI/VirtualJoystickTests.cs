/*
 * Tests an on-screen stick through real pointer input on the fixture's canvas, reading the result
 * from Direction, Horizontal and Vertical. Deflection is the pointer's offset from the stick's
 * centre divided by its radius of 100, cut to length one. The tests cover who owns the stick: the
 * finger that pressed it, a bound source when no finger holds it, or nobody while it is disabled.
 */
using System.Numerics;
using LastWand.Engine.UI;

namespace LastWand.Engine.Tests.UI;

public class VirtualJoystickTests
{
    /// <summary>
    /// A source whose value the test changes at will, standing in for keys or any other non-pointer
    /// input.
    /// </summary>
    private sealed class FixedSource : IJoystickSource
    {
        public Vector2 value;

        public Vector2 Read() => value;
    }

    // A stick of radius 100 centred on (200, 200).
    private static VirtualJoystick MakeStick(UIFixture ui)
    {
        // The rectangle runs from (100, 100) to (300, 300), which gives the centre and radius that
        // the expected numbers below are worked from.
        var stick = ui.Control<VirtualJoystick>("move", null, new Vector2(100, 100), new Vector2(200, 200));
        var handle = UIElement.Create("handle", stick.Transform);
        handle.sizeDelta = new Vector2(60, 60);
        stick.handle = handle;
        return stick;
    }

    [Fact]
    public void DeflectionFollowsThePointerClampedToLengthOneAndZeroOnRelease()
    {
        using var ui = new UIFixture();
        var stick = MakeStick(ui);
        ui.Host.Step();

        // The pointer is 50 right of the centre, and 50 / 100 gives 0.5.
        ui.Down(new Vector2(250, 200));
        Assert.Equal(new Vector2(0.5f, 0f), stick.Direction);
        ui.Move(new Vector2(200, 203)); // small moves count at once: no drag threshold on a stick
        Assert.Equal(0.03f, stick.Vertical, 4);
        // The offset is (300, 400) with length 500, so the direction is (0.6, 0.8) and the handle
        // stops on the rim at 100 times that, (60, 80).
        ui.Move(new Vector2(500, 600)); // far outside: full deflection in that direction
        Assert.Equal(1f, stick.Direction.Length(), 5);
        Assert.Equal(0.6f, stick.Horizontal, 4);
        Assert.Equal(0.8f, stick.Vertical, 4);
        Assert.Equal(60f, stick.handle!.anchoredPosition.X, 3);
        Assert.Equal(80f, stick.handle.anchoredPosition.Y, 3);

        ui.Up();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.handle.anchoredPosition);
    }

    [Fact]
    public void DisabledStickReportsZeroAndIgnoresTouchesUntilPressedAgain()
    {
        using var ui = new UIFixture();
        var stick = MakeStick(ui);
        ui.Host.Step();

        ui.Down(new Vector2(300, 200));
        stick.Disable();
        Assert.Equal(Vector2.Zero, stick.Direction);
        ui.Move(new Vector2(200, 300));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.True(ui.Events.IsPointerOverUI(0)); // still an interface touch, not the arena's

        // The finger has stayed down throughout, so this proves that Enable alone does not resume
        // a touch cut off by Disable; only a new press does.
        stick.Enable();
        ui.Move(new Vector2(200, 250));
        Assert.Equal(Vector2.Zero, stick.Direction); // the old touch does not take it back
        ui.Up();
        ui.Down(new Vector2(200, 250));
        Assert.Equal(new Vector2(0f, 0.5f), stick.Direction);
    }

    [Fact]
    public void TwoSticksFollowTheirOwnFingers()
    {
        using var ui = new UIFixture();
        var move = MakeStick(ui);
        // This stick is centred on (1000, 200), so finger 7 at x 1050 deflects it by 0.5.
        var aim = ui.Control<VirtualJoystick>("aim", null, new Vector2(900, 100), new Vector2(200, 200));
        ui.Host.Step();

        ui.Down(new Vector2(200, 250), id: 3);
        ui.Down(new Vector2(1050, 200), id: 7);
        ui.Move(new Vector2(150, 200), id: 3);
        // If finger 9 took over, the move stick would read 0.2 instead of the -0.5 that finger 3
        // set.
        ui.Down(new Vector2(220, 200), id: 9); // a third finger on a held stick changes nothing
        Assert.Equal(new Vector2(-0.5f, 0f), move.Direction);
        Assert.Equal(new Vector2(0.5f, 0f), aim.Direction);

        ui.Up(id: 7);
        Assert.Equal(Vector2.Zero, aim.Direction);
        Assert.Equal(new Vector2(-0.5f, 0f), move.Direction);
    }

    [Fact]
    public void BoundSourceDeflectsTheStickWhileNoPointerHoldsIt()
    {
        using var ui = new UIFixture();
        var stick = MakeStick(ui);
        var keys = new FixedSource { value = new Vector2(1, 1) };
        stick.BindSource(keys);
        ui.Host.Step();
        // The source's (1, 1) is longer than one, so it is cut to about 0.707 on each axis,
        // keeping the diagonal.
        Assert.Equal(1f, stick.Direction.Length(), 5);
        Assert.Equal(stick.Horizontal, stick.Vertical, 5);

        ui.Down(new Vector2(150, 200)); // the pointer wins while it holds the stick
        Assert.Equal(new Vector2(-0.5f, 0f), stick.Direction);
        ui.Up();
        // No step follows this change, so Direction has to read the source when asked and not a
        // value kept from the last frame.
        keys.value = new Vector2(0, -0.3f);
        Assert.Equal(new Vector2(0, -0.3f), stick.Direction);

        stick.Disable();
        Assert.Equal(Vector2.Zero, stick.Direction);
        stick.Enable();
        keys.value = Vector2.Zero;
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
