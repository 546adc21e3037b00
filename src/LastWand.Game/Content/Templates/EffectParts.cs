using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Flow;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>Building blocks of the effect templates: the effect root with its sound, animated sprites and particle bursts.</summary>
internal static class EffectParts
{
    /// <summary>Effects sit just in front of whatever stands at their spot; ground marks just behind it.</summary>
    public const float IN_FRONT = -0.003f;
    public const float ON_GROUND = 0.002f;

    private static readonly Material additive = new("Effect Glow") { blendMode = BlendMode.Additive };

    public static GameObjectFX Root(string name, string soundName)
    {
        var root = new GameObject(name);
        var fx = root.AddComponent<GameObjectFX>();
        fx.sound = GameSounds.Get(soundName);
        return fx;
    }

    public static EffectMotion Sprite(GameObject parent, string name, string spriteName, Vector2 offset, float depth, bool glow = false)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(offset, depth);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = GameArt.Get(spriteName);
        if (glow) renderer.material = additive;
        return go.AddComponent<EffectMotion>();
    }

    /// <summary>A one-cycle burst that replays each time the effect is switched on.</summary>
    public static ParticleEmitter Burst(GameObject parent, string name, string spriteName, int count, float depth, bool glow = false)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0f, depth);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.sprite = GameArt.Get(spriteName);
        emitter.loop = false;
        emitter.duration = 0.2f;
        emitter.rateOverTime = 0f;
        emitter.burstCount = count;
        emitter.maxParticles = Math.Max(count * 2, 8);
        emitter.simulateInWorldSpace = false;
        if (glow) emitter.material = additive;
        return emitter;
    }

    public static Color Tint(byte r, byte g, byte b, byte a = 255) => new Color32(r, g, b, a).ToColor();

    /// <summary>Moves an emitter within its effect, keeping its depth.</summary>
    public static void PlaceAt(this ParticleEmitter emitter, Vector2 offset)
    {
        var p = emitter.Transform.LocalPosition;
        emitter.Transform.LocalPosition = new Vector3(offset, p.Z);
    }
}
