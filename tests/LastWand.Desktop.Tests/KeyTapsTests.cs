/*
 * Checks that KeyTaps turns window key readings into one press and one release per tap, even when
 * the key is up again before the frame reads it. Each row is played frame by frame through a
 * headless host, and PressCounter counts the edges that a behaviour sees in Update.
 */
using LastWand.Desktop.Input;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Input;

namespace LastWand.Desktop.Tests;

public class KeyTapsTests
{
    // Each frame: is the key down when the window is read, and was it pressed since the frame before.
    [Theory]
    [InlineData("tap quicker than a frame", new[] { false, false }, new[] { true, false }, 1)]
    [InlineData("held over frames", new[] { true, true, true, false }, new[] { true, false, false, false }, 1)]
    [InlineData("two quick taps in a row", new[] { false, false, false, false }, new[] { true, false, true, false }, 2)]
    [InlineData("untouched", new[] { false, false }, new[] { false, false }, 0)]
    public void EveryPressReadsAsExactlyOnePressOfTheGame(string what, bool[] down, bool[] pressed, int presses)
    {
        var world = new World(new WorldOptions { Seed = 1 }) { RethrowExceptions = true };
        var host = new HeadlessHost(world);
        using var scope = world.Enter();
        var counter = new GameObject("Counter").AddComponent<PressCounter>();
        var taps = new KeyTaps<int>();
        const int KEY_CODE = 75;
        for (var frame = 0; frame < down.Length; frame++)
        {
            // The order matters: drop the last frame's presses, note this frame's, then ask Held.
            // In the first row, frame 0 has down false but pressed true and must read as held;
            // frame 1 has neither and gives the release.
            taps.Clear();
            if (pressed[frame]) taps.Pressed(KEY_CODE);
            world.Input.SetKey(Key.K, taps.Held(KEY_CODE, down[frame]));
            host.Step();
        }
        // One more frame without new input, so a late or repeated edge would still be counted.
        host.Step();
        Assert.True(presses == counter.presses, what);
        Assert.True(presses == counter.releases, what);
    }

    private sealed class PressCounter : Behaviour
    {
        public int presses;
        public int releases;

        public override void Update()
        {
            if (World.Input.GetKeyDown(Key.K)) presses++;
            if (World.Input.GetKeyUp(Key.K)) releases++;
        }
    }
}
