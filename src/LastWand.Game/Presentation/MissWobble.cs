using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Shakes an ability button and flushes it red for a moment when its press did nothing (a kill with nobody in
/// reach), so every press gets an answer. The button's look is back to normal when the shake ends.
/// </summary>
public sealed class MissWobble : Behaviour
{
    public const float DURATION = 0.3f;
    public const float MAX_ANGLE = 12f;
    private const float SWINGS = 3f;
    private static readonly Color FLUSH = new(1f, 0.55f, 0.55f, 1f);

    public Image? image;

    private Routine? running;

    /// <summary>Whether the shake is under way.</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        StopRoutine(running);
        running = StartRoutine(Shake());
    }

    public override void OnDisable() => Rest();

    private IEnumerator<Wait> Shake()
    {
        IsPlaying = true;
        for (var t = 0f; t < DURATION; t += World.Clock.DeltaTime)
        {
            var left = 1f - t / DURATION;
            var angle = MAX_ANGLE * left * MathF.Sin(t / DURATION * SWINGS * 2f * MathF.PI);
            Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            if (image.Exists()) image!.color = Color.Lerp(Color.White, FLUSH, left);
            yield return Wait.Frame;
        }
        Rest();
    }

    private void Rest()
    {
        IsPlaying = false;
        Transform.LocalEulerAngles = Vector3.Zero;
        if (image.Exists()) image!.color = Color.White;
    }
}
