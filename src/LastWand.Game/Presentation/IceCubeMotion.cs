using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Pooling;

namespace LastWand.Game.Presentation;

/// <summary>
/// The ice block's two clips, driven by its animator: "Trigger0" grows the block around a freezing rival,
/// "Trigger1" shatters it (shards burst, the block thins away) when the frozen rival dies. Held by a character,
/// the block draws in that character's sorting group in front of all its parts, so it neither flips behind a
/// part when the character turns nor mixes with a neighbour standing just below.
/// </summary>
public sealed class IceCubeMotion : Behaviour
{
    public const float GROW_TIME = 0.25f;
    public const float SHATTER_TIME = 0.35f;

    /// <summary>The block's size when it starts to grow, and how much it swells while it shatters.</summary>
    public const float START_SCALE = 0.3f;
    public const float SHATTER_SWELL = 0.15f;

    /// <summary>Puffs of mist the shattering block gives off.</summary>
    public const int SHATTER_MIST = 6;

    /// <summary>The block's place in its character's group: over the hat and a held wand; the shards and mist over the block.</summary>
    public const int CUBE_ORDER_IN_GROUP = SkinModels.HAT_ORDER + 2;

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

    public override void Start() => JoinCarrierGroup();

    /// <summary>Joins the sorting group of the character the block sits on; a block on its own keeps its own depth.</summary>
    public void JoinCarrierGroup()
    {
        var carrier = Transform.Parent?.GameObject.GetComponentInParent<Player>();
        var group = carrier?.SortingGroup;
        if (cube != null) Join(cube, group, CUBE_ORDER_IN_GROUP);
        if (mist != null) Join(mist, group, CUBE_ORDER_IN_GROUP + 1);
        if (shards != null) Join(shards, group, CUBE_ORDER_IN_GROUP + 2);
    }

    private static void Join(Renderer renderer, SortingGroup? group, int order)
    {
        renderer.sortingGroup = group;
        renderer.orderInGroup = order;
    }

    private void OnTrigger(string trigger)
    {
        if (trigger == GameObjectFX.TRIGGER_0)
        {
            JoinCarrierGroup();
            growAge = 0f;
            shatterAge = -1f;
            mist?.Play();
            SetCube(START_SCALE, 1f);
        }
        else if (trigger == GameObjectFX.TRIGGER_1 && shatterAge < 0f)
        {
            shatterAge = 0f;
            shards?.Emit(shards.burstCount);
            mist?.Emit(SHATTER_MIST);
        }
    }

    public override void Update()
    {
        var dt = World.Clock.DeltaTime;
        if (shatterAge >= 0f)
        {
            shatterAge += dt;
            var t = Mathf.Clamp01(shatterAge / SHATTER_TIME);
            SetCube(1f + SHATTER_SWELL * t, 1f - t);
        }
        else if (growAge >= 0f && growAge < GROW_TIME)
        {
            growAge += dt;
            var t = Mathf.Clamp01(growAge / GROW_TIME);
            SetCube(Mathf.Lerp(START_SCALE, 1f, 1f - (1f - t) * (1f - t)), 1f);
        }
    }

    private void SetCube(float scale, float alpha)
    {
        if (cube == null) return;
        cube.Transform.LocalScale = new Vector3(scale, scale, 1f);
        cube.color = cube.color.WithAlpha(alpha);
    }
}
