using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The arrow to the closest rival, built to sit on the hero: the hint object at the hero's middle, the holder
/// that turns about it, the arrow picture out at <see cref="RADIUS"/> on the holder's up side, and the rival's
/// little figure in the arrow's ring. It starts hidden; the hero switches it on.
/// </summary>
public static class ClosestTargetHintTemplate
{
    /// <summary>World units from the hero's middle to the arrow's ring.</summary>
    public const float RADIUS = 1.15f;

    public const float ARROW_SCALE = 0.75f;

    /// <summary>The arrow is drawn over the crowd and the nicknames.</summary>
    public const int SORTING_ORDER = CharacterTemplate.NICKNAME_SORTING_ORDER + 1;

    // The ring's centre lies this far below the arrow picture's middle (in the picture's own units).
    private const float RING_OFFSET = -0.08f;

    public static GameObject Create()
    {
        var root = new GameObject("ClosestTargetHint");
        var hint = root.AddComponent<ClosestTargetHint>();
        var holder = new GameObject("HintHolder", root.Transform);
        hint.hintHolder = holder.Transform;

        var arrow = new GameObject("Arrow", holder.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, RADIUS, 0f);
        hint.arrow = arrow.Transform;
        hint.radius = RADIUS;
        arrow.Transform.LocalScale = new Vector3(ARROW_SCALE, ARROW_SCALE, 1f);
        arrow.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = GameArt.Get(HudArt.TARGET_ARROW);
            r.sortingOrder = SORTING_ORDER;
        });

        var icon = new GameObject("Icon", arrow.Transform);
        icon.Transform.LocalPosition = new Vector3(0f, RING_OFFSET, -0.001f);
        icon.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        icon.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = GameArt.Get(HudArt.TARGET_ICON);
            r.sortingOrder = SORTING_ORDER;
        });
        hint.icon = icon.Transform;

        root.SetActive(false);
        return root;
    }
}
