using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>Builds the HUD's round ability buttons with their cooldown cover and seconds, and the labels they share with the switches.</summary>
public static class HudButtonParts
{
    /// <summary>
    /// An ability button, hidden as authored: the hero shows the ones the extra abilities allow and binds its click.
    /// </summary>
    public static ButtonGameUI Ability(string name, Transform parent, string sprite, Vector2 position, float size, Key hotkey, GamepadButton pad)
    {
        var rt = UIElement.Create(name, parent, new Vector2(1f, 0f), position, new Vector2(size, size));
        var go = rt.GameObject;
        var image = go.AddComponent<Image>();
        image.sprite = GameArt.Get(sprite);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.hotkey = hotkey;
        button.gamepadButton = pad;

        var mask = PopupParts.Picture("Mask", rt.Transform, HudArt.BUTTON_MASK, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        MakeCooldownCover(mask);
        var record = go.AddComponent<ButtonGameUI>();
        record.button = button;
        record.mask = mask;
        record.timerText = TimerLabel(rt.Transform, size * 0.36f);
        record.timerText.text = "1";
        record.missWobble = go.AddComponent<MissWobble>();
        record.missWobble.image = image;
        go.SetActive(false);
        return record;
    }

    /// <summary>A cover that shrinks clockwise from the top as the cooldown runs out.</summary>
    public static void MakeCooldownCover(Image mask)
    {
        mask.type = ImageType.Filled;
        mask.fillMethod = FillMethod.Radial360;
        mask.fillOrigin = FillOrigin.RADIAL_TOP;
        mask.fillClockwise = true;
        mask.FillAmount = 1f;
    }

    /// <summary>The seconds left, big and outlined in the middle of its parent.</summary>
    public static Text TimerLabel(Transform parent, float fontSize) =>
        PopupParts.Label("TimerText", parent, "", fontSize, PopupParts.CREAM, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(fontSize * 3f, fontSize * 1.4f), bold: true, outline: 4f);
}
