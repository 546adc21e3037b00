using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>
/// One line of the settings page that the keyboard and the gamepad can reach: ↑ ↓ move between lines, ← → change
/// the line's value and Enter (A) presses it. The line drives the control it holds: a slider steps, a switch or a
/// button is pressed, a choice steps through its values, a key binding waits for a key. Its frame shows it is the
/// line in hand.
/// </summary>
public sealed class SettingsRow : Behaviour
{
    /// <summary>How far ← and → move a slider.</summary>
    public const float SLIDER_STEP = 0.1f;

    public Button? button;
    public Slider? slider;
    public SettingChoice? choice;
    public KeyBindingRow? binding;

    /// <summary>The frame shown round the line in hand.</summary>
    public Graphic? focusFrame;

    public void SetFocused(bool focused)
    {
        if (focusFrame.Exists()) focusFrame!.GameObject.SetActive(focused);
    }

    /// <summary>← (−1) or → (+1).</summary>
    public void Adjust(int direction)
    {
        if (slider != null)
        {
            // A slider in the pointer's hand steps on the arrows by itself.
            if (!slider.IsSelected) slider.Value = slider.Value + direction * SLIDER_STEP;
        }
        else if (choice != null) choice.Step(direction);
        else button?.Click();
    }

    /// <summary>Enter or A.</summary>
    public void Activate()
    {
        if (binding != null) binding.BeginCapture();
        else if (choice != null) choice.Step(1);
        else button?.Click();
    }
}
