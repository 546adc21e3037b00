using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Game.Sound;

namespace LastWand.Game.Pooling;

/// <summary>
/// A short visual effect (pooled or one-off) with small operations to place it, sound it, animate it and hand it
/// back to its pool after a delay.
/// </summary>
public sealed class GameObjectFX : Behaviour
{
    public const string TRIGGER_0 = "Trigger0";
    public const string TRIGGER_1 = "Trigger1";

    public SoundClip? sound;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetQuaternion(Quaternion quaternion) => Transform.Rotation = quaternion;

    /// <summary>Plays the sound once on the shared effects source, over whatever else is playing.</summary>
    public void PlaySound() => SoundManager.Instance?.soundsAudioSource?.PlayOneShot(sound);

    /// <summary>With the flag set, posts the sound to the sound manager's bulk slot; without it, does nothing.</summary>
    public void PlaySound(bool isBulkSoundPerFrame)
    {
        if (!isBulkSoundPerFrame) return;
        var manager = SoundManager.Instance;
        if (manager == null) return;
        manager.currentBulkSound = sound;
        manager.isBulkSoundsQueueActive = true;
    }

    public void PlayAnimationTrigger0() => GetComponent<Animator>()?.SetTrigger(TRIGGER_0);

    public void PlayAnimationTrigger1() => GetComponent<Animator>()?.SetTrigger(TRIGGER_1);

    public void DestroyObject(float delay) => Destroy(GameObject, delay);

    /// <summary>Switches the effect off after <paramref name="delay"/> seconds, which frees a pooled effect.</summary>
    /// <remarks>
    /// Kept as a due time checked each frame rather than a routine, so the thousands of kill and hit effects of a
    /// match hand themselves back without allocating. The earliest pending delay wins, and switching the effect off
    /// by any means drops what is pending, as a routine owned by the effect would.
    /// </remarks>
    public void Deactivate(float delay)
    {
        if (!IsActiveAndEnabled) return;
        var at = World.Clock.GameTime + delay;
        if (at < deactivateAt) deactivateAt = at;
    }

    private float deactivateAt = float.PositiveInfinity;

    public override void Update()
    {
        if (World.Clock.GameTime + 1e-6f < deactivateAt) return;
        deactivateAt = float.PositiveInfinity;
        GameObject.SetActive(false);
    }

    public override void OnDisable() => deactivateAt = float.PositiveInfinity;
}
