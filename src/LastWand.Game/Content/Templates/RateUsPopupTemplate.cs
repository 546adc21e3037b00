/*
 * Builds the popup that asks for a rating. Create makes the root, attaches RateUsPopup to it and
 * then fills the frame, with the rate and close buttons calling straight into that component.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;

namespace LastWand.Game.Content.Templates;

/// <summary>The rate prompt: five stars, a rate button (R) that opens the store page, and a close button (Esc).</summary>
public static class RateUsPopupTemplate
{
    public const int SORTING_ORDER = 100;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    public static GameObject Create()
    {
        var root = PopupParts.Root("RateUsPopup", SORTING_ORDER, out var group, out var motion);
        var popup = root.AddComponent<RateUsPopup>();
        // The method itself is handed over, not its result, so no link popup is built until this
        // delegate is called.
        popup.linkPopup = LinkPopupTemplate.Create;

        PopupParts.Dim(root.Transform);

        var frame = PopupParts.Frame(root.Transform, group, motion, Vector2.Zero, new Vector2(900, 660), "RATE US", 560);

        // Offsets run from (0 - 2) * 130 = -260 to (4 - 2) * 130 = 260, which centres the row on
        // its third star. The stars are plain pictures with no click handler; rating goes through
        // the button below.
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
