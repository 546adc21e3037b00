/*
 * Turns one seeded random source into a frame of input on each call to Next, which writes keys,
 * gamepad state, text, scrolling and pointers into the world's Input and may return a scene name.
 * Held keys, held buttons and the two fingers carry over between calls and count their remaining
 * time in calls, so Next should run once per frame. Scene changes are timed by the world's game
 * clock instead. Every choice draws from the same Random, so adding, removing or reordering a draw
 * changes everything that follows for a given seed.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;

namespace LastWand.Bench;

/// <summary>
/// A player who does anything at all: taps and drags anywhere with one or two fingers, holds random keys and
/// types, presses gamepad buttons and swings its sticks, scrolls, and now and then jumps to a random scene.
/// </summary>
public sealed class SoakRandomPlayer
{
    private static readonly Key[] KEYS = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] BUTTONS = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AXES = Enum.GetValues<GamepadAxis>();
    private const string TYPED = "abcXYZ019 _-.!?éж";

    private readonly Random random;
    private readonly string[] scenes;
    private readonly Dictionary<Key, int> keysHeld = new();
    private readonly Dictionary<GamepadButton, int> buttonsHeld = new();
    private readonly Finger[] fingers = { new(0), new(1) };
    private float nextSceneAt;

    public SoakRandomPlayer(int seed, IEnumerable<string> scenes)
    {
        random = new Random(seed);
        this.scenes = scenes.ToArray();
        // Draws from random, so it must follow that field's assignment.
        nextSceneAt = NextSceneDelay();
    }

    public int SceneChanges { get; private set; }

    /// <summary>Writes the coming frame's input; returns a scene to jump to first, or null.</summary>
    public string? Next(World world)
    {
        var input = world.Input;
        var width = world.Screen.Width;
        var height = world.Screen.Height;

        Hold(keysHeld, 0.08, () => KEYS[random.Next(KEYS.Length)], (k, held) => input.SetKey(k, held));
        Hold(buttonsHeld, 0.05, () => BUTTONS[random.Next(BUTTONS.Length)], (b, held) => input.SetButton(b, held));
        input.GamepadConnected = true;
        foreach (var axis in AXES)
            if (random.NextDouble() < 0.05) input.SetAxis(axis, (float)(random.NextDouble() * 2 - 1));
        if (random.NextDouble() < 0.02) input.Type(TYPED[random.Next(TYPED.Length)].ToString());
        if (random.NextDouble() < 0.01) input.ScrollDelta = (float)(random.NextDouble() * 4 - 2);

        var pointers = new List<Pointer>();
        foreach (var f in fingers)
            if (f.Next(random, width, height) is { } p) pointers.Add(p);
        input.SetPointers(pointers);
        // Only a frame without any finger event moves the mouse, so a hover never competes with a
        // touch or drag.
        if (pointers.Count == 0) input.SetMousePosition(new Vector2((float)random.NextDouble() * width, (float)random.NextDouble() * height));

        // With no scenes this returns before the timer or the count changes.
        if (world.Clock.GameTime < nextSceneAt || scenes.Length == 0) return null;
        nextSceneAt = world.Clock.GameTime + NextSceneDelay();
        SceneChanges++;
        return scenes[random.Next(scenes.Length)];
    }

    private float NextSceneDelay() => 3f + (float)random.NextDouble() * 20f;

    /// <summary>
    /// Releases come before the new press, so a fresh count is not shortened in the call that sets
    /// it.
    /// </summary>
    private void Hold<T>(Dictionary<T, int> held, double pressChance, Func<T> pick, Action<T, bool> set) where T : notnull
    {
        // The keys are copied because the loop changes the dictionary.
        foreach (var k in held.Keys.ToArray())
        {
            if (--held[k] > 0) continue;
            held.Remove(k);
            set(k, false);
        }
        if (random.NextDouble() >= pressChance) return;
        var key = pick();
        // Gives 1 to 30 calls; a count of 1 is released on the next call. Picking something
        // already held restarts its count.
        held[key] = 1 + random.Next(30);
        set(key, true);
    }

    // One finger (the mouse is finger 0): down somewhere, dragged about, up again.
    private sealed class Finger(int id)
    {
        private Vector2 at;
        private int framesLeft;
        private bool down;

        public Pointer? Next(Random random, int width, int height)
        {
            if (!down)
            {
                if (random.NextDouble() >= (id == 0 ? 0.06 : 0.01)) return null;
                down = true;
                // Half the touches are short, 1 to 3, the rest 1 to 90. A value of 3 yields Began,
                // two Moved or Stationary frames, then the end.
                framesLeft = 1 + random.Next(random.NextDouble() < 0.5 ? 3 : 90);
                at = new Vector2((float)random.NextDouble() * width, (float)random.NextDouble() * height);
                return new Pointer(id, at, PointerPhase.Began);
            }
            if (--framesLeft <= 0)
            {
                down = false;
                return new Pointer(id, at, random.NextDouble() < 0.05 ? PointerPhase.Canceled : PointerPhase.Ended);
            }
            if (random.NextDouble() < 0.6)
            {
                // Each axis shifts by up to 40 either way and stays on screen: x 10 moved by -30
                // becomes 0.
                at = Vector2.Clamp(at + new Vector2((float)(random.NextDouble() - 0.5) * 80f, (float)(random.NextDouble() - 0.5) * 80f),
                    Vector2.Zero, new Vector2(width, height));
                return new Pointer(id, at, PointerPhase.Moved);
            }
            return new Pointer(id, at, PointerPhase.Stationary);
        }
    }
}
