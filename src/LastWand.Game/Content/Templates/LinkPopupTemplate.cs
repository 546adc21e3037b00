/*
 * Assembles the popup from PopupParts and wires it to a LinkPopup component on the root. That
 * component is added before the buttons because their click handlers are its own methods, and it
 * receives the status label and address field by reference. Both start empty, so the template
 * itself holds no address.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;

namespace LastWand.Game.Content.Templates;

/// <summary>The page that could not be opened: its address in a field, a Copy button (C) and a close button (Esc).</summary>
public static class LinkPopupTemplate
{
    /// <summary>Over the popup whose button asked for the page.</summary>
    public const int SORTING_ORDER = 120;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    public static GameObject Create()
    {
        var root = PopupParts.Root("LinkPopup", SORTING_ORDER, out var group, out var motion);
        var popup = root.AddComponent<LinkPopup>();
        PopupParts.Dim(root.Transform);
        var frame = PopupParts.Frame(root.Transform, group, motion, Vector2.Zero, new Vector2(1100, 560), "OPEN THIS PAGE", 560, 46f);

        popup.status = PopupParts.Label("Status", frame, "", 34, PopupParts.INK, CENTRE, new Vector2(0, 120), new Vector2(960, 100), bold: true);

        var field = PopupParts.Picture("AddressField", frame, MenuArt.INPUT_FIELD, CENTRE, new Vector2(0, -10), new Vector2(960, 100), sliced: true);
        // The image is the input field's target graphic, so it has to receive the pointer for the
        // field to be clicked.
        field.raycastTarget = true;
        var text = PopupParts.Label("Text", field.Transform, "", 36, PopupParts.INK, CENTRE, Vector2.Zero, new Vector2(900, 80), bold: true);
        // Without wrapping, a long address stays on a single line instead of running out of the
        // one-line box.
        text.wrap = false;
        var input = field.GameObject.AddComponent<InputField>();
        input.targetGraphic = field;
        input.textComponent = text;
        popup.addressField = input;

        var copy = PopupParts.Button("CopyButton", frame, MenuArt.BUTTON_GREEN, CENTRE, new Vector2(0, -170), new Vector2(380, 110), Key.C,
            popup.OnCopyButtonClick, sliced: true);
        PopupParts.Label("Label", copy.Transform, "COPY", 46, Color.White, CENTRE, new Vector2(-10, 4), new Vector2(260, 80), bold: true, outline: 3f);
        PopupParts.Label("Key", copy.Transform, "C", 30, PopupParts.GOLD, CENTRE, new Vector2(140, 4), new Vector2(50, 60), bold: true, outline: 3f);

        // Anchored to the frame's top right corner and moved 30 units inwards on both axes, so it
        // follows that corner if the frame is resized.
        PopupParts.Button("CloseButton", frame, MenuArt.BUTTON_CLOSE, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(112, 112),
            Key.Escape, popup.DestroyPopup);
        return root;
    }
}
