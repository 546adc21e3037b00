using LastWand.Engine.Core;
using LastWand.Engine.Rendering;

namespace LastWand.Engine.Flow;

/// <summary>
/// Loads scenes behind a cover animation, or plays the cover over the current scene, and calls the registered
/// cut-point listeners at the moment the screen is fully covered. One per world; it is not a scene object, so it
/// lives across scene changes. Timing uses unscaled game time so a paused game still transitions.
/// </summary>
public sealed class SceneTransition : IFrameHook
{
    private readonly World world;
    private readonly List<Action> cutListeners = new();
    private Phase phase = Phase.Idle;
    private float phaseTime;
    private string? sceneToLoad;
    private TransitionSettings settings = TransitionSettings.DefaultFade;
    private float startDelay;
    private float coverFrom;

    private SceneTransition(World world) => this.world = world;

    /// <summary>The transition service of the world being stepped.</summary>
    public static SceneTransition Instance => For(World.Current);

    public static SceneTransition For(World world) => world.GetOrAddFrameHook(static w => new SceneTransition(w));

    public int Order => 300;

    /// <summary>True from the request until the cover has cleared.</summary>
    public bool IsRunning => phase != Phase.Idle;

    /// <summary>How much of the screen the cover hides, 0 (clear) to 1 (covered); the renderer draws it last.</summary>
    public float Coverage { get; private set; }

    public TransitionSettings CurrentSettings => settings;

    /// <summary>After <paramref name="delay"/> seconds, covers the screen, loads <paramref name="scene"/>, then clears.</summary>
    public void TransitionToScene(string scene, TransitionSettings transition, float delay) => Begin(scene, transition, delay);

    /// <summary>Plays the cover over the current scene; listeners are called at its cut point.</summary>
    public void Transition(TransitionSettings transition, float delay) => Begin(null, transition, delay);

    public void AddCutPointListener(Action listener) => cutListeners.Add(listener);

    public void RemoveCutPointListener(Action listener) => cutListeners.Remove(listener);

    private void Begin(string? scene, TransitionSettings transition, float delay)
    {
        if (scene != null && !world.Scenes.Contains(scene))
        {
            world.Log.Error($"Transition to unknown scene \"{scene}\" ignored.");
            return;
        }
        if (phase is Phase.Delay or Phase.CoverIn)
        {
            Retarget(scene, transition, delay);
            return;
        }
        sceneToLoad = scene;
        settings = transition;
        coverFrom = Coverage;
        startDelay = Math.Max(0, delay);
        phase = Phase.Delay;
        phaseTime = 0;
    }

    // A request while the screen is still closing. The same request again (a double click) is dropped, so
    // nothing loads twice. A scene asked for now wins over the pending target, so the home button during the
    // end-of-match cover leaves the match; the cut-point listeners are still called at the cut. A cover without
    // a scene asked for while a load is pending changes nothing: the pending cut calls the listeners anyway.
    // The cover already closing keeps its look; one still waiting starts no later than the new request asks.
    private void Retarget(string? scene, TransitionSettings transition, float delay)
    {
        if (scene == null || scene == sceneToLoad)
        {
            world.Log.Info($"Transition ignored: the same one is already running{(scene != null ? $" (asked for \"{scene}\")" : "")}.");
            return;
        }
        world.Log.Info($"Transition now goes to \"{scene}\"{(sceneToLoad != null ? $" instead of \"{sceneToLoad}\"" : "")}.");
        sceneToLoad = scene;
        if (phase != Phase.Delay) return;
        settings = transition;
        startDelay = Math.Min(startDelay, phaseTime + Math.Max(0, delay));
    }

    public void AfterLateUpdate(World w)
    {
        if (phase == Phase.Idle) return;
        phaseTime += w.Clock.UnscaledDeltaTime;
        switch (phase)
        {
            case Phase.Delay:
                if (phaseTime + 1e-6f >= startDelay) Next(Phase.CoverIn);
                break;
            case Phase.CoverIn:
                Coverage = coverFrom + (1f - coverFrom) * Ease(phaseTime / Math.Max(1e-4f, settings.CoverInSeconds));
                if (Coverage >= 1f)
                {
                    Coverage = 1f;
                    Cut();
                    Next(Phase.Hold);
                }
                break;
            case Phase.Hold:
                if (phaseTime + 1e-6f >= settings.HoldSeconds) Next(Phase.CoverOut);
                break;
            case Phase.CoverOut:
                Coverage = 1f - Ease(phaseTime / Math.Max(1e-4f, settings.CoverOutSeconds));
                if (Coverage <= 0f)
                {
                    Coverage = 0f;
                    Next(Phase.Idle);
                }
                break;
        }
        var cover = SceneCover.Of(w);
        cover.progress = Coverage;
        cover.style = settings.Style;
        cover.color = settings.CoverColor;
    }

    private void Cut()
    {
        // Listeners may unregister themselves while being called.
        foreach (var listener in cutListeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { world.Log.Error($"Cut-point listener failed: {e}"); }
        }
        if (sceneToLoad != null)
        {
            world.LoadScene(sceneToLoad);
            sceneToLoad = null;
        }
    }

    private void Next(Phase p)
    {
        phase = p;
        phaseTime = 0;
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private enum Phase
    {
        Idle,
        Delay,
        CoverIn,
        Hold,
        CoverOut,
    }
}
