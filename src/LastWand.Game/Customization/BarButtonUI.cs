/*
 * Recolours a tab's frame and shows or hides its page. Select and Deselect act on this tab alone,
 * so switching tabs takes a call on both the old and the new one. Alert runs the blink as a
 * routine and keeps its handle in frameBlinkingCo, which the routine clears when it finishes and
 * OnDisable clears when it cuts the blink short.
 */
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;
using LastWand.Game.Sound;

namespace LastWand.Game.Customization;

/// <summary>One tab of the customization bar: it opens its page, and it can blink to draw the eye to itself.</summary>
public sealed class BarButtonUI : Behaviour
{
    public const string AlertTrigger = "AlertTrigger";

    /// <summary>
    /// Each blink is one step in BLINK_COLOR and one in deselectColor, so an alert lasts about 4 *
    /// (0.1 + 0.1) = 0.8 seconds.
    /// </summary>
    public const int BLINK_COUNT = 4;
    public const float BLINK_STEP = 0.1f;
    public static readonly Color BLINK_COLOR = new(1f, 0.783f, 0f, 0.875f);

    public Image? frame;
    public CategoryUI? category;
    public Animator? animator;
    public Color selectColor = new(0f, 1f, 0f, 1f);
    public Color deselectColor = Color.White;
    public Routine? frameBlinkingCo;

    public void Select()
    {
        SetFrame(selectColor);
        category?.Show();
    }

    public void Deselect()
    {
        SetFrame(deselectColor);
        category?.Hide();
    }

    /// <summary>Sounds the alert and blinks the frame; a new alert restarts the blink.</summary>
    public void Alert()
    {
        SoundManager.Instance?.PlayAlertSound();
        animator?.SetTrigger(AlertTrigger);
        // The old routine is stopped first; otherwise two of them would write the frame's colour
        // by turns.
        if (frameBlinkingCo != null) StopRoutine(frameBlinkingCo);
        frameBlinkingCo = StartRoutine(FrameBlinking());
    }

    public override void OnDisable()
    {
        if (frameBlinkingCo == null) return;
        StopRoutine(frameBlinkingCo);
        frameBlinkingCo = null;
    }

    private IEnumerator<Wait> FrameBlinking()
    {
        for (var i = 0; i < BLINK_COUNT; i++)
        {
            SetFrame(BLINK_COLOR);
            yield return Wait.Seconds(BLINK_STEP);
            SetFrame(deselectColor);
            yield return Wait.Seconds(BLINK_STEP);
        }
        SetFrame(deselectColor);
        // Clearing the handle tells Alert and OnDisable that nothing is left to stop.
        frameBlinkingCo = null;
    }

    private void SetFrame(Color c)
    {
        if (frame != null) frame.color = c;
    }
}
