using LastWand.Engine.Core;
using LastWand.Engine.Routines;

namespace LastWand.Game.Presentation;

/// <summary>
/// Front-to-back order of the arena: every listed character gets a depth proportional to its height each
/// frame, so whoever stands lower is drawn in front; scenery tagged <see cref="STATIC_TAG"/> gets its depth once,
/// shortly after the match scene starts.
/// </summary>
public sealed class SpriteRendererOrderSystem : Behaviour
{
    public const string STATIC_TAG = "SROS";

    /// <summary>Depth per world unit of height.</summary>
    public const float DEPTH_PER_UNIT = 0.01f;

    /// <summary>Seconds after the first frame at which the tagged scenery is sorted (it is placed by then).</summary>
    public const float STATIC_SCENERY_DELAY = 0.06f;

    /// <summary>Objects whose depth follows their height every frame; others remove their entries directly.</summary>
    public List<Transform> objects = new();

    public static SpriteRendererOrderSystem? I => World.CurrentOrNull?.GetSingleton<SpriteRendererOrderSystem>();

    public override void Awake() => World.TrySetSingleton(this);

    public override void Start() => StartRoutine(SortStaticSceneryCo());

    // After the updates, so the depth matches where the characters moved this frame.
    public override void LateUpdate()
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var t = objects[i];
            if (t != null && t.GameObject.Exists()) ApplyDepth(t);
        }
    }

    public void AddPlayer(Transform playerTransform) => objects.Add(playerTransform);

    public void RemovePlayer(Transform playerTransform) => objects.Remove(playerTransform);

    /// <summary>The depth rule: z = y × 0.01, x and y unchanged.</summary>
    public static void ApplyDepth(Transform t)
    {
        var p = t.Position;
        var z = p.Y * DEPTH_PER_UNIT;
        if (p.Z != z) t.Position = p with { Z = z };
    }

    private IEnumerator<Wait> SortStaticSceneryCo()
    {
        yield return Wait.Seconds(STATIC_SCENERY_DELAY);
        foreach (var go in World.FindAllWithTag(STATIC_TAG)) ApplyDepth(go.Transform);
    }
}
