using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// Timed match hints: a banner near the top of the screen with a headline and a line of advice, fading in and
/// out over the match without catching a single touch.
/// </summary>
public static class MainHintTemplate
{
    public const int SORTING_ORDER = 60;

    public const string FLOOR_TITLE = "THE FLOOR TURNS DEADLY!";
    public const string FLOOR_MESSAGE = "Run to a safe tile before it finishes glowing.";
    public const float FLOOR_DURATION = 3f;

    /// <summary>The hint shown when a floor hazard starts.</summary>
    public static GameObject Floor() => Create(FLOOR_TITLE, FLOOR_MESSAGE, FLOOR_DURATION);

    /// <summary>A template of a hint with this headline and advice, shown for <paramref name="duration"/> seconds.</summary>
    public static Func<GameObject> Of(string title, string message, float duration) => () => Create(title, message, duration);

    public static GameObject Create(string title, string message, float duration)
    {
        var root = PopupParts.Root("MainHint", SORTING_ORDER, out var group, out var motion);
        // In the HUD's units and just under its top row, so it never covers the bars or the counter.
        root.AddComponent<HudCanvasScale>();
        group.interactable = false;
        group.blocksRaycasts = false;
        var hint = root.AddComponent<MainHint>();
        hint.duration = duration;

        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(HudLayoutPlan.HINT_WIDTH, HudLayoutPlan.HINT_HEIGHT);
        var banner = PopupParts.Picture("Banner", root.Transform, HudArt.HINT_BANNER, top, new Vector2(0, -230), size, sliced: true);
        banner.RectTransform!.pivot = top;
        banner.GameObject.AddComponent<HudHintPlacement>();
        var centre = new Vector2(0.5f, 0.5f);
        var line = new Vector2(size.X - 40f, 0f);
        PopupParts.Label("Title", banner.Transform, title, 42, PopupParts.GOLD, centre, new Vector2(0, 24), line with { Y = 56 }, bold: true, outline: 3f);
        PopupParts.Label("Message", banner.Transform, message, 30, PopupParts.CREAM, centre, new Vector2(0, -30), line with { Y = 44 }, outline: 2f);

        motion.target = banner.Transform;
        motion.canvasGroup = group;
        motion.clips.Add(MotionClip.FadeIn());
        motion.clips.Add(MotionClip.FadeOut());
        return root;
    }
}
