using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>The rate prompt: five stars, a rate button (R) that opens the store page, and a close button (Esc).</summary>
public static class RateUsPopupTemplate
{
    public const int SORTING_ORDER = 100;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    private static readonly Vector2 TOP = new(0.5f, 1f);

    public static GameObject Create()
    {
        var root = PopupParts.Root("RateUsPopup", SORTING_ORDER, out var group, out var motion);
        var popup = root.AddComponent<RateUsPopup>();

        var dim = UIElement.CreateStretched("Dim", root.Transform).GameObject.AddComponent<Image>();
        dim.color = new Color(0.03f, 0.02f, 0.08f, 0.72f);

        var panel = PopupParts.Picture("Panel", root.Transform, MenuArt.POPUP, CENTRE, Vector2.Zero, new Vector2(900, 660), sliced: true);
        panel.raycastTarget = true;
        var frame = panel.Transform;
        motion.target = frame;
        motion.canvasGroup = group;
        motion.clips.Add(MotionClip.PopIn());
        motion.clips.Add(MotionClip.PopOut());

        PopupParts.Picture("Header", frame, MenuArt.POPUP_HEADER, TOP, Vector2.Zero, new Vector2(560, 124), sliced: true);
        PopupParts.Label("Title", frame, "RATE US", 54, PopupParts.CREAM, TOP, new Vector2(0, 6), new Vector2(520, 80), bold: true, outline: 3f);

        for (int i = 0; i < 5; i++)
            PopupParts.Picture($"Star {i}", frame, IconArt.Name("star"), CENTRE, new Vector2((i - 2) * 130, 120), new Vector2(110, 110));
        PopupParts.Label("Question", frame, "Enjoying LastWand? Tell the world with a few stars!", 38, PopupParts.INK, CENTRE,
            new Vector2(0, -20), new Vector2(760, 120), bold: true);

        var rate = PopupParts.Button("RateButton", frame, MenuArt.BUTTON_GREEN, CENTRE, new Vector2(0, -190), new Vector2(400, 120),
            Key.R, popup.OnRateUsButtonClick, sliced: true);
        PopupParts.Label("Label", rate.Transform, "RATE", 50, Color.White, CENTRE, new Vector2(0, 4), new Vector2(360, 90), bold: true, outline: 3f);

        PopupParts.Button("CloseButton", frame, MenuArt.BUTTON_CLOSE, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(112, 112),
            Key.Escape, popup.DestroyPopup);
        return root;
    }
}
