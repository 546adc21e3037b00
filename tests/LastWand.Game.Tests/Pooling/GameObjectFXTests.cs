/*
 * Checks the helper that effects use to place themselves, play sounds, fire animation triggers and
 * remove themselves after a delay, along with the component lookup in GameObjectHelper. Effect
 * builds a bare effect and Manager a sound manager with separate music and effects sources. Single
 * sounds go out at once, while bulk sounds share one slot on the manager, so the sound test
 * watches both the host's plays and the manager's queue fields.
 */
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Pooling;
using LastWand.Game.Sound;

namespace LastWand.Game.Tests.Pooling;

public class GameObjectFXTests
{
    private static SoundClip Clip(string name) => new(name, new short[441], 44100);

    /// <summary>
    /// The settings are written first, so the manager starts with sound on and at full volume.
    /// </summary>
    private static SoundManager Manager(GameTestWorld t)
    {
        t.Settings.SetBool(OPN.SoundsActiveState, true);
        t.Settings.SetBool(OPN.MusicActiveState, true);
        t.Settings.SetFloat(OPN.SoundManagerVolumeValue, 1f);
        var go = GameObject.Instantiate(() =>
        {
            var root = new GameObject("sound manager");
            var music = new GameObject("music", root.Transform).AddComponent<AudioSource>();
            var sounds = new GameObject("sounds", root.Transform).AddComponent<AudioSource>();
            root.AddComponent<SoundManager>(m =>
            {
                m.musicAudioSource = music;
                m.soundsAudioSource = sounds;
            });
            return root;
        });
        return go.GetComponent<SoundManager>()!;
    }

    /// <summary>
    /// The animator is optional, so tests can cover effects that have none.
    /// </summary>
    private static GameObjectFX Effect(string sound, bool withAnimator = false)
    {
        var go = GameObject.Instantiate(() =>
        {
            var root = new GameObject("effect");
            if (withAnimator) root.AddComponent<Animator>();
            root.AddComponent<GameObjectFX>(fx => fx.sound = Clip(sound));
            return root;
        });
        return go.GetComponent<GameObjectFX>()!;
    }

    [Fact]
    public void PlacesAndTurnsTheEffectInWorldSpace()
    {
        using var t = new GameTestWorld();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(5, 5, 0);
        var fx = Effect("x");
        // With false the effect keeps its local position, so the parent's offset of (5, 5, 0)
        // applies to it. SetPosition must still give world coordinates: taken as local, (1, 2)
        // would end up at (6, 7).
        fx.Transform.SetParent(parent.Transform, false);
        fx.SetPosition(new Vector3(1, 2, 0.02f));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        fx.SetQuaternion(turn);
        Assert.Equal(new Vector3(1, 2, 0.02f), fx.Transform.Position);
        // A dot product near 1 means the same rotation; the tolerance absorbs rounding.
        Assert.True(Quaternion.Dot(turn, fx.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void ASingleSoundPlaysAtOnceOnTheEffectsSourceAndABulkSoundWaitsForTheSlot()
    {
        using var t = new GameTestWorld();
        var manager = Manager(t);
        t.Host.Step(3);
        // Plays made while the manager started are counted here and skipped below, so they cannot
        // be mistaken for the effect's.
        var before = t.Host.Plays.Count();

        Effect("single").PlaySound();
        t.Host.Step();
        var single = t.Host.Plays.Skip(before).Single();
        Assert.Equal("single", single.Clip!.Name);
        Assert.Same(manager.soundsAudioSource, single.Source);

        var fx = Effect("bulk");
        // Passing false leaves the slot closed; passing true opens it and keeps the clip as the
        // one waiting.
        fx.PlaySound(false);
        Assert.False(manager.isBulkSoundsQueueActive);
        fx.PlaySound(true);
        Assert.True(manager.isBulkSoundsQueueActive);
        Assert.Equal("bulk", manager.currentBulkSound!.Name);
        // Five more requests while the slot is open add no plays of their own. One play comes out,
        // and it carries the name of the later requests, not of the one that opened the slot.
        for (int i = 0; i < 5; i++) Effect("later").PlaySound(true);
        // Long enough for the slot to play and close again, as the last check shows.
        t.Host.StepSeconds(0.15f);
        var plays = t.Host.Plays.Skip(before + 1).ToList();
        Assert.Equal("later", Assert.Single(plays).Clip!.Name);
        Assert.False(manager.isBulkSoundsQueueActive);
    }

    [Fact]
    public void WithoutASoundManagerSoundsAreSkipped()
    {
        using var t = new GameTestWorld();
        var fx = Effect("nobody hears");
        fx.PlaySound();
        fx.PlaySound(true);
        // Ten frames leave time for a delayed bulk sound, so an empty list covers both kinds.
        t.Host.Step(10);
        Assert.Empty(t.Host.Plays);
    }

    [Fact]
    public void TriggersGoToTheEffectsOwnAnimatorAndDestroyWaitsForItsDelay()
    {
        using var t = new GameTestWorld();
        var fx = Effect("ice", withAnimator: true);
        fx.PlayAnimationTrigger0();
        fx.PlayAnimationTrigger1();
        Assert.Equal(new[] { "Trigger0", "Trigger1" }, fx.GetComponent<Animator>()!.TriggerHistory);
        // Nothing is asserted: an effect without an animator must simply ignore the trigger, and
        // an exception here would fail the test.
        Effect("no animator").PlayAnimationTrigger0();

        // The checks at 0.9 s and 1.1 s bracket the delay of 1 s.
        fx.DestroyObject(1f);
        t.Host.StepSeconds(0.9f);
        Assert.True(fx.GameObject.Exists());
        t.Host.StepSeconds(0.2f);
        Assert.False(fx.GameObject.Exists());
    }

    [Fact]
    public void HasComponentTellsObjectsApartAndTreatsRemovedOnesAsMissing()
    {
        using var t = new GameTestWorld();
        var fx = Effect("x");
        var plain = new GameObject("plain");
        Assert.True(GameObjectHelper.HasComponent<GameObjectFX>(fx.GameObject));
        // A component also matches by its base type.
        Assert.True(GameObjectHelper.HasComponent<Behaviour>(fx.GameObject));
        Assert.False(GameObjectHelper.HasComponent<GameObjectFX>(plain));
        Assert.False(GameObjectHelper.HasComponent<GameObjectFX>(null));
        // The reference stays non-null after removal, so the lookup has to test whether the object
        // still exists and not just compare with null.
        EngineObject.DestroyImmediate(fx.GameObject);
        Assert.False(GameObjectHelper.HasComponent<GameObjectFX>(fx.GameObject));
    }
}
