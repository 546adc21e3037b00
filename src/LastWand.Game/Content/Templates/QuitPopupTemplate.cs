/*
 * Builds the popup that asks whether to quit. Create makes the transparent root first, because the
 * group and motion it hands out are what Frame wires to the panel. The QuitPopup component is
 * added before the buttons, whose clicks are bound to its methods.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;

namespace LastWand.Game.Content.Templates;

/// <summary>The question before the game closes: QUIT (Enter) and STAY (Esc).</summary>
public static class QuitPopupTemplate
{
    public const int SORTING_ORDER = 100;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    public static GameObject Create()
    {
        var root = PopupParts.Root("QuitPopup", SORTING_ORDER, out var group, out var motion);
        var popup = root.AddComponent<QuitPopup>();
        PopupParts.Dim(root.Transform);
        var frame = PopupParts.Frame(root.Transform, group, motion, Vector2.Zero, new Vector2(860, 500), "QUIT?", 420);
        PopupParts.Label("Question", frame, "Close LastWand? Your progress and settings are saved.", 38, PopupParts.INK, CENTRE, new Vector2(0, 50),
            new Vector2(740, 130), bold: true);
        // The buttons sit 190 to each side of the centre, so at 330 wide they keep a gap of 380 -
        // 330 = 50.
        Choice(frame, "QuitButton", MenuArt.BUTTON_RED, "QUIT", "Enter", new Vector2(-190, -130), Key.Enter, popup.OnQuitButtonClick);
        Choice(frame, "StayButton", MenuArt.BUTTON_GREEN, "STAY", "Esc", new Vector2(190, -130), Key.Escape, popup.DestroyPopup);
        return root;
    }

    /// <summary>
    /// The key comes in twice, as the text drawn and as the hotkey that presses the button. Nothing
    /// ties the two together, so they must be changed as a pair.
    /// </summary>
    private static void Choice(Transform frame, string name, string sprite, string caption, string key, Vector2 at, Key hotkey, Action onClick)
    {
        var button = PopupParts.Button(name, frame, sprite, CENTRE, at, new Vector2(330, 110), hotkey, onClick, sliced: true);
        PopupParts.Label("Label", button.Transform, caption, 46, Color.White, CENTRE, new Vector2(-20, 4), new Vector2(220, 80), bold: true, outline: 3f);
        PopupParts.Label("Key", button.Transform, key, 26, PopupParts.GOLD, CENTRE, new Vector2(115, 4), new Vector2(90, 50), bold: true, outline: 3f);
    }
}
