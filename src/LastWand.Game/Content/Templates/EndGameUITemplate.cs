using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The end screen, laid out for 1920×1080 around the hero, who is staged big in the middle of the view: the
/// result's emblem and status at the top over a slowly turning glow, a ribbon with a line about the result at
/// the bottom, and the home and play-again buttons either side of it, which pop in once the result has been seen.
/// </summary>
public static class EndGameUITemplate
{
    public const string VICTORY_LINE = "LAST WAND STANDING";
    public const string DEFEAT_LINE = "YOUR WAND IS BROKEN";

    public const Key HOME_KEY = Key.Escape;
    public const Key PLAY_AGAIN_KEY = Key.Enter;

    /// <summary>The arena shows faintly through the screen.</summary>
    public static readonly Color BACKDROP = new(0.05f, 0.04f, 0.12f, 0.7f);

    /// <summary>The defeat ribbon is the victory ribbon greyed down.</summary>
    private static readonly Color DEFEAT_RIBBON_TINT = new(0.62f, 0.6f, 0.72f, 1f);

    private static readonly Vector2 TOP = new(0.5f, 1f);
    private static readonly Vector2 BOTTOM = new(0.5f, 0f);
    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    public static GameObject Create()
    {
        var canvas = UIElement.CreateCanvas("EndGameUI", PopupParts.REFERENCE_RESOLUTION);
        var root = canvas.GameObject;
        var ui = root.AddComponent<EndGameUI>();
        ui.canvas = canvas;

        var backdrop = UIElement.CreateStretched("Backdrop", root.Transform).GameObject.AddComponent<Image>();
        backdrop.color = BACKDROP;
        var safe = UIElement.CreateStretched("SafeArea", root.Transform);
        safe.GameObject.AddComponent<SafeAreaFitter>();
        var area = safe.Transform;

        ui.glow = PopupParts.Picture("Glow", area, EndScreenArt.GLOW, TOP, new Vector2(0, -250), new Vector2(900, 900));
        ui.glow.GameObject.AddComponent<Rotator>(r => r.rotation = new Vector3(0f, 0f, -9f));

        ui.victoryLayout = Layout("Victory", area, EndScreenArt.VICTORY, VICTORY_LINE, Color.White);
        ui.defeatLayout = Layout("Defeat", area, EndScreenArt.DEFEAT, DEFEAT_LINE, DEFEAT_RIBBON_TINT);
        ui.defeatLayout.SetActive(false);

        ui.statusText = PopupParts.Label("StatusText", area, EndGameUI.VICTORY_TEXT, 132, EndGameUI.VICTORY_COLOR, TOP, new Vector2(0, -330),
            new Vector2(1000, 160), bold: true, outline: 7f);
        ui.statusText.outlineColor = PopupParts.CREAM;

        ui.homeButtonAnimator = ButtonHolder("HomeButton", area, new Vector2(-560, 150), EndScreenArt.HOME_BUTTON, "HOME", "Esc", HOME_KEY,
            GamepadButton.Start, ui.OnHomeButtonClick);
        ui.playAgainButtonAnimator = ButtonHolder("PlayAgainButton", area, new Vector2(560, 150), EndScreenArt.PLAY_AGAIN_BUTTON, "PLAY AGAIN", "Enter",
            PLAY_AGAIN_KEY, GamepadButton.South, ui.OnPlayAgainButtonClick);

        return root;
    }

    // The emblem sways over the status; the ribbon with its line sits between the buttons.
    private static GameObject Layout(string name, Transform parent, string emblemSprite, string line, Color ribbonTint)
    {
        var layout = UIElement.CreateStretched(name, parent).GameObject;
        var emblem = PopupParts.Picture("Emblem", layout.Transform, emblemSprite, TOP, new Vector2(0, -240), new Vector2(220, 220));
        emblem.RectTransform!.pivot = new Vector2(0.5f, 0.1f);
        emblem.GameObject.AddComponent<FloatingObject>(f => f.rectTransform = emblem.RectTransform);

        var ribbon = PopupParts.Picture("Ribbon", layout.Transform, EndScreenArt.RIBBON, BOTTOM, new Vector2(0, 140), new Vector2(760, 150), sliced: true);
        ribbon.color = ribbonTint;
        PopupParts.Label("Line", ribbon.Transform, line, 46, PopupParts.CREAM, CENTRE, new Vector2(0, 14), new Vector2(600, 70), bold: true, outline: 3f);
        return layout;
    }

    // Hidden and locked until "Appear" pops it in; the key it answers to is written under it.
    private static Animator ButtonHolder(string name, Transform parent, Vector2 position, string sprite, string caption, string keyName, Key hotkey,
        GamepadButton pad, Action onClick)
    {
        var holder = UIElement.Create(name, parent, BOTTOM, position, new Vector2(260, 300));
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        var animator = holder.GameObject.AddComponent<Animator>();
        var motion = holder.GameObject.AddComponent<AnimatorMotion>();
        motion.canvasGroup = group;
        motion.clips.Add(new MotionClip(EndGameUI.APPEAR, 0.45f)
        {
            FromScale = 0.3f, ToScale = 1f, FromAlpha = 0f, ToAlpha = 1f, ScaleEase = Ease.OutBack, Interactable = true,
        });
        holder.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);

        var button = PopupParts.Button("Button", holder.Transform, sprite, TOP, new Vector2(0, -105), new Vector2(210, 210), hotkey, onClick);
        button.gamepadButton = pad;
        PopupParts.Label("Caption", holder.Transform, caption, 38, PopupParts.CREAM, BOTTOM, new Vector2(0, 58), new Vector2(360, 50), bold: true, outline: 3f);
        PopupParts.Label("Key", holder.Transform, keyName, 28, PopupParts.GOLD, BOTTOM, new Vector2(0, 18), new Vector2(360, 36), outline: 2f);
        return animator;
    }
}
