using LastWand.Game.Pooling;
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Flow;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The ice block's two clips, driven by its animator: "Trigger0" grows the block around a freezing rival,
/// "Trigger1" shatters it (shards burst, the block thins away) when the frozen rival dies.
/// </summary>
public sealed class IceCubeMotion : Behaviour
{
    public const float GROW_TIME = 0.25f;
    public const float SHATTER_TIME = 0.35f;

    public SpriteRenderer? cube;
    public ParticleEmitter? shards;
    public ParticleEmitter? mist;

    private Animator? animator;
    private float growAge = -1f;
    private float shatterAge = -1f;

    public override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator != null) animator.TriggerSet += OnTrigger;
        // Nothing shows until the block is told to freeze.
        SetCube(0f, 1f);
    }

    public override void OnDestroy()
    {
        if (animator != null) animator.TriggerSet -= OnTrigger;
    }

    private void OnTrigger(string trigger)
    {
        if (trigger == GameObjectFX.TRIGGER_0)
        {
            growAge = 0f;
            shatterAge = -1f;
            mist?.Play();
            SetCube(0.3f, 1f);
        }
        else if (trigger == GameObjectFX.TRIGGER_1 && shatterAge < 0f)
        {
            shatterAge = 0f;
            shards?.Emit(shards.burstCount);
            mist?.Emit(6);
        }
    }

    public override void Update()
    {
        var dt = World.Clock.DeltaTime;
        if (shatterAge >= 0f)
        {
            shatterAge += dt;
            var t = Mathf.Clamp01(shatterAge / SHATTER_TIME);
            SetCube(1f + 0.15f * t, 1f - t);
        }
        else if (growAge >= 0f && growAge < GROW_TIME)
        {
            growAge += dt;
            var t = Mathf.Clamp01(growAge / GROW_TIME);
            SetCube(Mathf.Lerp(0.3f, 1f, 1f - (1f - t) * (1f - t)), 1f);
        }
    }

    private void SetCube(float scale, float alpha)
    {
        if (cube == null) return;
        cube.Transform.LocalScale = new Vector3(scale, scale, 1f);
        cube.color = cube.color.WithAlpha(alpha);
    }
}
