using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Presentation;

/// <summary>
/// Moves a skin model's parts from its animator's parameters: while "Run" is set the legs swing from the hips,
/// the body bobs, squashes on each step and leans into the run, at a pace scaled by "RunMultiplier" (a run at 0
/// holds its pose, as an ice cube does); at rest the body breathes. "Die" squashes the body and splays the legs,
/// "Dissolve" fades the model out and "SinkingDissolve" lets the floor swallow it. The eyes and the hat ride on
/// the body. A few transform writes per frame and character, so a crowd of hundreds stays cheap.
/// </summary>
public sealed class SkinMotion : Behaviour
{
    /// <summary>Full leg cycles (two steps) per second at run multiplier 1.</summary>
    public float cyclesPerSecond = 2.6f;

    /// <summary>Leg swing either side of straight down, in degrees.</summary>
    public float legSwing = 32f;

    public float stepLift = 0.035f;
    public float bobHeight = 0.045f;
    public float stepSquash = 0.05f;

    /// <summary>Forward lean while running, in degrees.</summary>
    public float runLean = 7f;

    public float breathsPerSecond = 0.7f;
    public float breathSquash = 0.025f;

    /// <summary>How fast the run pose blends in and out, in full blends per second.</summary>
    public float blendRate = 10f;

    /// <summary>Drawn in place of the eyes once dead; the eyes stay as they are when empty.</summary>
    public Sprite? deadEyes;

    public const float DEATH_SQUASH_TIME = 0.3f;
    public const float DISSOLVE_TIME = 1.6f;
    public const float SINK_TIME = 1.6f;

    /// <summary>Body scale when squashed by death: wider and flatter.</summary>
    public static readonly Vector2 DEAD_BODY_SCALE = new(1.28f, 0.58f);

    private const float DEAD_LEG_ANGLE = 78f;
    private const float DEAD_LEG_DROP = 0.08f;
    private const float TWO_PI = MathF.PI * 2f;

    // A squash gives back this share of its height change in width, so the body keeps roughly its bulk.
    private const float SQUASH_WIDTH_SHARE = 0.6f;

    // A sinking body spreads this much wider and loses this share of its height.
    private const float SINK_SPREAD = 0.2f;
    private const float SINK_FLATTEN = 0.92f;

    private enum Phase
    {
        Alive,
        Dead,
        Dissolving,
        Sinking,
    }

    private Skin? skin;
    private Animator? animator;
    private Phase phase = Phase.Alive;
    private float runWeight;
    private float cycle;
    private float breath;
    private float deathTime;
    private float fadeTime;
    private bool settled;

    private Vector3 bodyRest, eyeRest, hatRest, leftLegRest, rightLegRest, rootScale;
    private Color[] restColors = Array.Empty<Color>();
    private SpriteRenderer?[] parts = Array.Empty<SpriteRenderer?>();

    public bool IsDead => phase != Phase.Alive;

    public override void Awake()
    {
        skin = GetComponent<Skin>();
        animator = skin?.animator ?? GetComponent<Animator>();
        if (skin == null || animator == null) return;
        // The animator's authored default: run at full pace until a mover says otherwise.
        animator.SetFloat(Player.RUN_MULTIPLIER_PARAMETER, 1f);
        bodyRest = Rest(skin.body);
        eyeRest = Rest(skin.eye);
        hatRest = Rest(skin.hat);
        leftLegRest = Rest(skin.lL);
        rightLegRest = Rest(skin.rL);
        rootScale = Transform.LocalScale;
        aliveEyes = skin.eye?.sprite;
        parts = new[] { skin.body, skin.eye, skin.hat, skin.lL, skin.rL, skin.shadow };
        restColors = new Color[parts.Length];
        for (int i = 0; i < parts.Length; i++) restColors[i] = parts[i]?.color ?? Color.White;
        animator.TriggerSet += OnTriggerSet;
        // Triggers set before this woke still play.
        if (animator.IsTriggerSet(Player.DIE_TRIGGER)) OnTriggerSet(Player.DIE_TRIGGER);
        if (animator.IsTriggerSet(Player.DISSOLVE_TRIGGER)) OnTriggerSet(Player.DISSOLVE_TRIGGER);
        if (animator.IsTriggerSet(Player.SINKING_DISSOLVE_TRIGGER)) OnTriggerSet(Player.SINKING_DISSOLVE_TRIGGER);
    }

    /// <summary>
    /// Brings a dead model back to its living rest pose (colours, eyes, scale) for a character taken up again
    /// instead of a new copy; the next frame poses it from its animator as usual.
    /// </summary>
    public void Revive()
    {
        if (skin == null || animator == null) return;
        phase = Phase.Alive;
        settled = false;
        runWeight = 0f;
        deathTime = 0f;
        fadeTime = 0f;
        Transform.LocalScale = rootScale;
        SetAlpha(1f);
        if (skin.eye != null && aliveEyes != null) skin.eye.sprite = aliveEyes;
        PoseBody(Vector2.One, 0f, 0f);
        PoseLeg(skin.lL, leftLegRest, 0f, 0f);
        PoseLeg(skin.rL, rightLegRest, 0f, 0f);
    }

    private Sprite? aliveEyes;

    public override void OnDestroy()
    {
        if (animator != null) animator.TriggerSet -= OnTriggerSet;
    }

    public override void Update()
    {
        if (skin == null || animator == null || settled) return;
        var dt = World.Clock.DeltaTime * animator.speed;
        if (phase == Phase.Alive) Live(dt);
        else Perish(dt);
    }

    private void OnTriggerSet(string trigger)
    {
        switch (trigger)
        {
            case Player.DIE_TRIGGER when phase == Phase.Alive:
                phase = Phase.Dead;
                deathTime = 0f;
                if (deadEyes != null && skin?.eye != null) skin.eye.sprite = deadEyes;
                break;
            case Player.DISSOLVE_TRIGGER when phase != Phase.Sinking:
                phase = Phase.Dissolving;
                fadeTime = 0f;
                break;
            case Player.SINKING_DISSOLVE_TRIGGER:
                phase = Phase.Sinking;
                fadeTime = 0f;
                break;
            default:
                return;
        }
        animator?.ConsumeTrigger(trigger);
        settled = false;
    }

    private void Live(float dt)
    {
        // The multiplier paces the run only: a run at pace 0 holds its pose mid-step (an ice cube), while a
        // character that stops, whose mover sets the pace to 0 at rest, still settles into its idle.
        var pace = Math.Max(0f, animator!.GetFloat(Player.RUN_MULTIPLIER_PARAMETER));
        var running = animator.GetBool(Player.RUN_PARAMETER);
        if (running && pace == 0f) return;
        runWeight = MoveTowards(runWeight, running ? 1f : 0f, blendRate * dt);
        if (runWeight > 0f) cycle = (cycle + dt * cyclesPerSecond * pace) % 1f;
        breath = (breath + dt * breathsPerSecond) % 1f;

        var s = MathF.Sin(cycle * TWO_PI);
        var w = runWeight;
        var bob = MathF.Abs(s) * bobHeight * w;
        var squash = stepSquash * MathF.Cos(cycle * 2f * TWO_PI) * w + breathSquash * MathF.Sin(breath * TWO_PI) * (1f - w);
        var scale = new Vector2(1f - squash * SQUASH_WIDTH_SHARE, 1f + squash);
        PoseBody(scale, -runLean * w, bob);
        PoseLeg(skin!.lL, leftLegRest, legSwing * s * w, MathF.Max(0f, -s) * stepLift * w);
        PoseLeg(skin.rL, rightLegRest, -legSwing * s * w, MathF.Max(0f, s) * stepLift * w);
    }

    private void Perish(float dt)
    {
        deathTime += dt;
        var k = Squash(Math.Min(1f, deathTime / DEATH_SQUASH_TIME));
        var scale = Vector2.Lerp(Vector2.One, DEAD_BODY_SCALE, k);
        PoseBody(scale, 0f, 0f);
        PoseLeg(skin!.lL, leftLegRest, -DEAD_LEG_ANGLE * k, -DEAD_LEG_DROP * k);
        PoseLeg(skin.rL, rightLegRest, DEAD_LEG_ANGLE * k, -DEAD_LEG_DROP * k);

        if (phase == Phase.Dead)
        {
            settled = k >= 1f;
            return;
        }
        fadeTime += dt;
        if (phase == Phase.Dissolving)
        {
            var t = Math.Min(1f, fadeTime / DISSOLVE_TIME);
            SetAlpha(1f - t * t);
            settled = t >= 1f && k >= 1f;
        }
        else
        {
            // Flattened into the floor from the feet up while it fades.
            var t = Math.Min(1f, fadeTime / SINK_TIME);
            var e = t * t * (3f - 2f * t);
            Transform.LocalScale = new Vector3(rootScale.X * (1f + SINK_SPREAD * e), rootScale.Y * (1f - SINK_FLATTEN * e), rootScale.Z);
            SetAlpha(1f - t * t * t);
            settled = t >= 1f && k >= 1f;
        }
    }

    // The body scales and leans about its feet; the eyes and the hat follow the point of the body they sit on.
    private void PoseBody(Vector2 scale, float leanDegrees, float bob)
    {
        var lean = leanDegrees * Mathf.DEG_2_RAD;
        // Separate scalar calls: the library's combined sine and cosine compiles a large vector routine the first
        // time its optimised form runs, a stall in the middle of play.
        float sin = MathF.Sin(lean), cos = MathF.Cos(lean);
        var body = skin!.body;
        if (body != null)
        {
            var t = body.Transform;
            t.LocalPosition = bodyRest + new Vector3(0f, bob, 0f);
            t.LocalScale = new Vector3(scale, 1f);
            t.LocalEulerAngles = new Vector3(0f, 0f, leanDegrees);
        }
        Ride(skin.eye, eyeRest, scale, sin, cos, leanDegrees, bob);
        Ride(skin.hat, hatRest, scale, sin, cos, leanDegrees, bob);
    }

    private void Ride(SpriteRenderer? part, Vector3 rest, Vector2 scale, float sin, float cos, float leanDegrees, float bob)
    {
        if (part == null) return;
        var dx = (rest.X - bodyRest.X) * scale.X;
        var dy = (rest.Y - bodyRest.Y) * scale.Y;
        var t = part.Transform;
        t.LocalPosition = new Vector3(bodyRest.X + dx * cos - dy * sin, bodyRest.Y + bob + dx * sin + dy * cos, rest.Z);
        t.LocalScale = new Vector3(scale, 1f);
        t.LocalEulerAngles = new Vector3(0f, 0f, leanDegrees);
    }

    private static void PoseLeg(SpriteRenderer? leg, Vector3 rest, float angle, float lift)
    {
        if (leg == null) return;
        var t = leg.Transform;
        t.LocalPosition = rest + new Vector3(0f, lift, 0f);
        t.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    private void SetAlpha(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part != null) part.color = restColors[i].WithAlpha(restColors[i].a * alpha);
        }
    }

    private static Vector3 Rest(SpriteRenderer? part) => part?.Transform.LocalPosition ?? Vector3.Zero;

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);

    // A quick squash with a little overshoot, as a body hitting the floor.
    private static float Squash(float t) => MotionClip.Evaluate(Ease.OutBack, t);
}
