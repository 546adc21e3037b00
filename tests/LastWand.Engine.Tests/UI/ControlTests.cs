/*
 * Drives a slider, an input field and a colour picker through simulated pointer and keyboard input
 * and checks both their state and the events they raise. Each test builds its controls in a
 * UIFixture, attaches listeners that collect what they hear, and compares the collected list at
 * the end, so missing, extra and misordered notifications all fail. Typed characters and held keys
 * take effect when the host is stepped, which is why a Step follows them before the asserts.
 */
using System.Numerics;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Builds a slider whose fill and handle areas stretch over the whole track without insets, so
    /// a fraction f of the range puts the handle's centre at x = 100 + 200 * f.
    /// </summary>
    private static (Slider Slider, RectTransform Fill, RectTransform Handle) MakeSlider(UIFixture ui)
    {
        // Track from x 100 to 300; the handle 20 wide.
        var slider = ui.Control<Slider>("volume", null, new Vector2(100, 100), new Vector2(200, 20));
        var fillArea = UIElement.CreateStretched("fill area", slider.Transform);
        var fill = UIElement.CreateStretched("fill", fillArea.Transform);
        var handleArea = UIElement.CreateStretched("handle area", slider.Transform);
        var handle = UIElement.Create("handle", handleArea.Transform);
        handle.sizeDelta = new Vector2(20, 0);
        slider.fillRect = fill;
        slider.handleRect = handle;
        return (slider, fill, handle);
    }

    [Fact]
    public void SliderTakesItsValueFromTheTrackAndReportsEachChange()
    {
        using var ui = new UIFixture();
        var (slider, fill, handle) = MakeSlider(ui);
        slider.minValue = 0;
        slider.maxValue = 10;
        var heard = new List<float>();
        // The expected list further down has no 5, because nobody was listening yet; the handle
        // still has to follow, to 100 + 200 * 0.5 = 200.
        slider.Value = 5; // before any listener, as a settings screen restores a stored value
        slider.onValueChanged.AddListener(heard.Add);
        ui.Host.Step();
        Assert.Equal(200f, handle.Rect.Center.X, 3);

        ui.Down(new Vector2(150, 110)); // a click on the track jumps there
        // (150 - 100) / 200 is 0.25 of the track, which on a range of 0 to 10 gives 2.5.
        Assert.Equal(2.5f, slider.Value, 4);
        Assert.Equal(0.25f, fill.anchorMax.X, 4);
        Assert.Equal(150f, handle.Rect.Center.X, 3);
        ui.Move(new Vector2(400, 110)); // dragging past the end stops at the end
        ui.Up();
        Assert.Equal(new[] { 2.5f, 10f }, heard);

        // At value 10 the handle's centre is at 300 and it covers 290 to 310. The press at 295 is
        // 5 left of centre and that offset is kept, so moving to 245 puts the centre at 250, or
        // 7.5.
        ui.Down(new Vector2(295, 110)); // grabbing the handle off-centre does not make it jump
        Assert.Equal(10f, slider.Value);
        ui.Move(new Vector2(245, 110));
        ui.Up();
        Assert.Equal(7.5f, slider.Value, 3);

        slider.wholeNumbers = true;
        slider.Value = 3.4f;
        Assert.Equal(3f, slider.Value);
        slider.Value = -1;
        Assert.Equal(0f, slider.Value);
        slider.SetValueWithoutNotify(6);
        // The 6 is missing because it was set without notifying. The values set from code appear
        // as stored, after rounding (3.4 to 3) and clamping (-1 to 0).
        Assert.Equal(new[] { 2.5f, 10f, 7.5f, 3f, 0f }, heard);
    }

    [Fact]
    public void InputFieldTypesWithinItsLimitAndEndsTheEditOnce()
    {
        using var ui = new UIFixture();
        var field = ui.Control<InputField>("nickname", null, new Vector2(0, 0), new Vector2(300, 50));
        var label = ui.Element("text", field.Transform, Vector2.Zero, new Vector2(300, 50)).GameObject.AddComponent<Text>();
        var hint = ui.Element("empty hint", field.Transform, Vector2.Zero, new Vector2(300, 50)).GameObject.AddComponent<Text>();
        field.textComponent = label;
        field.emptyHint = hint;
        field.characterLimit = 7;
        field.Text = "Player";
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        ui.Host.Step();

        ui.World.Input.Type("x"); // not focused: ignored
        ui.Host.Step();
        Assert.Equal("Player", field.Text);

        ui.Host.Tap(new Vector2(100, 25));
        Assert.True(field.IsFocused);
        // Backspace gets a step of its own so that "Playe" is reported as a separate change. The
        // typing then has room for two characters under the limit of 7: "s" and "2" fit, "025"
        // does not.
        ui.Host.HoldKey(Key.Backspace);
        ui.Host.Step();
        ui.Host.ReleaseKey(Key.Backspace);
        ui.World.Input.Type("s\n2025");
        ui.Host.Step();
        Assert.Equal("Playes2", field.Text); // the newline is dropped and the limit cuts the rest
        Assert.Equal("Playes2", label.text);

        ui.Host.HoldKey(Key.Enter);
        ui.Host.Step();
        ui.Host.ReleaseKey(Key.Enter);
        Assert.False(field.IsFocused);
        // One change is reported per step of typing, not one per character.
        Assert.Equal(new[] { "Playe", "Playes2" }, changes);
        Assert.Equal(new[] { "Playes2" }, ends);

        // Escape puts back the text it had when focus came; pressing elsewhere ends an edit too.
        ui.Host.Tap(new Vector2(100, 25));
        // The text is already 7 characters long, so this key adds nothing. Clearing the text from
        // code then brings up the hint, and Escape has to undo that as well.
        ui.World.Input.Type("!");
        ui.Host.Step();
        field.Text = "";
        ui.Host.Step();
        Assert.True(hint.Enabled);
        ui.Host.HoldKey(Key.Escape);
        ui.Host.Step();
        ui.Host.ReleaseKey(Key.Escape);
        Assert.Equal("Playes2", field.Text);
        Assert.False(hint.Enabled);
        ui.Host.Tap(new Vector2(100, 25));
        ui.Host.Tap(new Vector2(900, 600));
        Assert.False(field.IsFocused);
        // Three edits ended, by Enter, by Escape and by a press elsewhere, and each reported its
        // end once with the final text.
        Assert.Equal(new[] { "Playes2", "Playes2", "Playes2" }, ends);
    }

    [Fact]
    public void ColorPickerPicksSaturationAndValueFromItsAreaAndKeepsAlpha()
    {
        using var ui = new UIFixture();
        var picker = ui.Element("picker", null, Vector2.Zero, new Vector2(300, 200)).GameObject.AddComponent<ColorPicker>();
        var area = ui.Panel("sv", picker.Transform, Vector2.Zero, new Vector2(200, 200));
        var hue = ui.Panel("hue", picker.Transform, new Vector2(250, 0), new Vector2(50, 200));
        picker.saturationValueArea = area.RectTransform;
        picker.hueArea = hue.RectTransform;
        var heard = new List<Color>();
        picker.onColorChanged.AddListener(heard.Add);
        picker.SetColorWithoutNotify(new Color(0.25f, 0.5f, 0.5f, 0.4f));
        // Green and blue are equal and above red, which is cyan, halfway round the hue circle.
        Assert.Equal(0.5f, picker.Hue, 4);
        ui.Host.Step();

        // The area is 200 by 200 from the origin, so x = 200 gives saturation 1 and y = 100 gives
        // value 0.5. With the hue still at cyan that makes (0, 0.5, 0.5), and the alpha of 0.4 is
        // carried over.
        ui.Down(new Vector2(200, 100)); // full saturation, half value
        ui.Up();
        Assert.Equal(new Color(0f, 0.5f, 0.5f, 0.4f), Assert.Single(heard));

        ui.Host.Tap(new Vector2(275, 0)); // hue to the bottom of the strip: red
        // Only the hue changed: saturation 1 and value 0.5 remain from the earlier click, hence
        // half-bright red.
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.4f), picker.Color);
    }
}
