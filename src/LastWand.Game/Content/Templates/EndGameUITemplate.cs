using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Match;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The end screen, laid out around the hero, who is staged big in the middle of the view and drawn in front of
/// the screen: the status in a band along the top, flanked by the result's emblems, over a slowly turning glow; a
/// ribbon with a line about the result at the bottom, and the home and play-again buttons either side of it,
/// which pop in once the result has been seen. The canvas scales with the screen's height, as the arena view
/// does, so the band stays clear of the tallest hat at any window size.
/// </summary>
public static class EndGameUITemplate
{
    public const string VICTORY_LINE = "LAST WAND STANDING";
    public const string DEFEAT_LINE = "YOUR WAND IS BROKEN";

    public const Key HOME_KEY = Key.Escape;
    public const Key PLAY_AGAIN_KEY = Key.Enter;

    /// <summary>The defeat ribbon is the victory ribbon greyed down.</summary>
    private static readonly Color DEFEAT_RIBBON_TINT = new(0.62f, 0.6f, 0.72f, 1f);

    private static readonly Vector2 TOP = new(0.5f, 1f);
    private static readonly Vector2 BOTTOM = new(0.5f, 0f);
    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    /// <summary>
    /// The band at the top the status and emblems keep to, in canvas units from the top edge. The staged hero's
    /// tallest hat reaches about 205 units from the top (on a defeat, when the model is raised), so the band ends
    /// well above it.
    /// </summary>
    public const float STATUS_BAND_TOP = 18f;
    public const float STATUS_BAND_HEIGHT = 150f;

    private const float STATUS_FONT_SIZE = 112f;

    /// <summary>Emblems either side of the status, their centres this far from the middle, clear of the widest status.</summary>
    private const float EMBLEM_OFFSET = 350f;

    private const float EMBLEM_SIZE = 150f;

    private static float StatusBandCentre => -(STATUS_BAND_TOP + STATUS_BAND_HEIGHT / 2f);

    // The status's box ends where a swaying emblem's corners can reach.
    private static float StatusWidth => 2f * EMBLEM_OFFSET - 1.3f * EMBLEM_SIZE;

    public static GameObject Create()
    {
        // Scaled by height alone: the hero and the arena keep their size on screen by height, and so does the layout.
        var canvas = UIElement.CreateCanvas("EndGameUI", PopupParts.REFERENCE_RESOLUTION, matchWidthOrHeight: 1f);
        var root = canvas.GameObject;
        var ui = root.AddComponent<EndGameUI>();
        ui.canvas = canvas;
        root.AddComponent<EndScreenCrowdNames>();

        // A stage of its own, so neither the map's corner nor the void beside it shows behind the hero.
        var backdrop = UIElement.CreateStretched("Backdrop", root.Transform).GameObject.AddComponent<Image>();
        backdrop.sprite = GameArt.Get(EndScreenArt.BACKDROP);
        backdrop.color = Color.White;
        var safe = UIElement.CreateStretched("SafeArea", root.Transform);
        safe.GameObject.AddComponent<SafeAreaFitter>();
        var area = safe.Transform;

        ui.glow = PopupParts.Picture("Glow", area, EndScreenArt.GLOW, TOP, new Vector2(0, StatusBandCentre - 60f), new Vector2(900, 900));
        ui.glow.GameObject.AddComponent<Rotator>(r => r.rotation = new Vector3(0f, 0f, -9f));

        ui.victoryLayout = Layout("Victory", area, EndScreenArt.VICTORY, VICTORY_LINE, Color.White);
        ui.defeatLayout = Layout("Defeat", area, EndScreenArt.DEFEAT, DEFEAT_LINE, DEFEAT_RIBBON_TINT);
        ui.defeatLayout.SetActive(false);

        ui.statusText = PopupParts.Label("StatusText", area, EndGameUI.VICTORY_TEXT, STATUS_FONT_SIZE, EndGameUI.VICTORY_COLOR, TOP,
            new Vector2(0, StatusBandCentre), new Vector2(StatusWidth, STATUS_BAND_HEIGHT), bold: true, outline: 6f);
        ui.statusText.outlineColor = PopupParts.CREAM;

        Results(ui, area);

        ui.homeButtonAnimator = ButtonHolder("HomeButton", area, new Vector2(-560, 150), EndScreenArt.HOME_BUTTON, "HOME", "Esc", HOME_KEY,
            GamepadButton.Start, ui.OnHomeButtonClick);
        ui.playAgainButtonAnimator = ButtonHolder("PlayAgainButton", area, new Vector2(560, 150), EndScreenArt.PLAY_AGAIN_BUTTON, "PLAY AGAIN", "Enter",
            PLAY_AGAIN_KEY, GamepadButton.South, ui.OnPlayAgainButtonClick);

        return root;
    }

    /// <summary>
    /// The result lines stand in a row under the status band: the figure, its name under it and the record mark under
    /// that, all within about a hundred units, clear of the tallest hat of a standing hero.
    /// </summary>
    public const float RESULTS_TOP = STATUS_BAND_TOP + STATUS_BAND_HEIGHT;

    private const float RESULT_SPACING = 330f;
    private const float RESULT_VALUE_SIZE = 46f;
    private const float RESULT_LABEL_SIZE = 24f;

    private static void Results(EndGameUI ui, Transform area)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * RESULT_SPACING;
            ui.resultValues.Add(PopupParts.Label("ResultValue" + i, area, "", RESULT_VALUE_SIZE, PopupParts.CREAM, TOP,
                new Vector2(x, -(RESULTS_TOP + 24f)), new Vector2(RESULT_SPACING, 56f), bold: true, outline: 4f));
            ui.resultLabels.Add(PopupParts.Label("ResultLabel" + i, area, "", RESULT_LABEL_SIZE, PopupParts.GOLD, TOP,
                new Vector2(x, -(RESULTS_TOP + 60f)), new Vector2(RESULT_SPACING, 28f), bold: true, outline: 2f));
            var mark = PopupParts.Label("NewRecord" + i, area, NEW_RECORD, RESULT_LABEL_SIZE, NEW_RECORD_COLOR, TOP,
                new Vector2(x, -(RESULTS_TOP + 84f)), new Vector2(RESULT_SPACING, 26f), bold: true, outline: 3f);
            mark.GameObject.SetActive(false);
            ui.recordMarks.Add(mark.GameObject);
        }
    }

    public const string NEW_RECORD = "NEW RECORD!";
    private static readonly Color NEW_RECORD_COLOR = new(1f, 0.42f, 0.75f, 1f);

    // An emblem sways on each side of the status; the ribbon with its line sits between the buttons.
    private static GameObject Layout(string name, Transform parent, string emblemSprite, string line, Color ribbonTint)
    {
        var layout = UIElement.CreateStretched(name, parent).GameObject;
        foreach (var side in new[] { -1f, 1f })
        {
            var emblem = PopupParts.Picture(side < 0 ? "EmblemLeft" : "EmblemRight", layout.Transform, emblemSprite, TOP,
                new Vector2(side * EMBLEM_OFFSET, StatusBandCentre), new Vector2(EMBLEM_SIZE, EMBLEM_SIZE));
            var sway = emblem.GameObject.AddComponent<FloatingObject>(f => f.rectTransform = emblem.RectTransform);
            // Mirrored sways, so the pair leans in and out together.
            if (side > 0) (sway.minAngle, sway.maxAngle) = (sway.maxAngle, sway.minAngle);
        }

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
