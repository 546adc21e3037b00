using System.Numerics;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Input;

namespace LastWand.Engine.Hosting;

/// <summary>
/// Steps a world at a fixed frame time with no window, sound device or drawing. Input is scripted;
/// every sound the game plays is recorded so tests can assert on it.
/// </summary>
public sealed class HeadlessHost
{
    private readonly List<AudioCommand> audio = new();
    private readonly List<(int Frame, Action<InputState> Act)> script = new();
    private bool quitNotified;

    /// <param name="recordAudio">Keep every audio command for inspection (tests); a long command-line run passes false.</param>
    public HeadlessHost(World world, float frameTime = 1f / 60f, bool recordAudio = true)
    {
        World = world;
        FrameTime = frameTime;
        RecordsAudio = recordAudio;
    }

    public bool RecordsAudio { get; }

    public World World { get; }

    public float FrameTime { get; }

    /// <summary>Every audio command the game issued, in order.</summary>
    public IReadOnlyList<AudioCommand> AudioLog => audio;

    /// <summary>Clips started (plays and one-shots), in order.</summary>
    public IEnumerable<AudioCommand> Plays => audio.Where(a => a.Kind is AudioCommandKind.Play or AudioCommandKind.PlayOneShot);

    public int Frame => World.Clock.FrameCount;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOne();
    }

    /// <summary>Steps for <paramref name="seconds"/> of game time (rounded up to whole frames).</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds after a frame; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            StepOne();
            using var scope = World.Enter();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>Runs <paramref name="act"/> on the input just before frame <paramref name="frame"/> is stepped.</summary>
    public void At(int frame, Action<InputState> act) => script.Add((frame, act));

    public void HoldKey(Key key) => World.Input.SetKey(key, true);

    public void ReleaseKey(Key key) => World.Input.SetKey(key, false);

    public void PointerDown(Vector2 screen, int id = 0) => World.Input.AddPointer(new Pointer(id, screen, PointerPhase.Began));

    public void PointerMove(Vector2 screen, int id = 0) => ReplacePointer(id, screen, PointerPhase.Moved);

    public void PointerUp(int id = 0)
    {
        if (World.Input.TryGetPointer(id, out var p)) ReplacePointer(id, p.position, PointerPhase.Ended);
    }

    /// <summary>A tap: down in the next frame, up in the one after.</summary>
    public void Tap(Vector2 screen, int id = 0)
    {
        PointerDown(screen, id);
        Step();
        PointerUp(id);
        Step();
    }

    /// <summary>An instant click: the press and the release both reach the next frame, which is then stepped.</summary>
    public void InstantTap(Vector2 screen, int id = 0)
    {
        World.Input.AddTap(id, screen);
        Step();
    }

    private void ReplacePointer(int id, Vector2 position, PointerPhase phase)
    {
        var list = World.Input.Pointers.Where(p => p.id != id).ToList();
        list.Add(new Pointer(id, position, phase));
        World.Input.SetPointers(list);
    }

    /// <summary>Tells the game that the application quits (as closing the window would).</summary>
    public void Quit()
    {
        if (quitNotified) return;
        quitNotified = true;
        World.NotifyApplicationQuit();
    }

    private void StepOne()
    {
        var next = World.Clock.FrameCount + 1;
        for (int i = 0; i < script.Count; i++)
            if (script[i].Frame == next) script[i].Act(World.Input);
        World.Step(FrameTime);
        if (RecordsAudio) World.Audio.Drain(audio);
        else World.Audio.Clear();
    }
}
