using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Customization;

/// <summary>
/// What the nickname field shows besides its text: a blinking caret and a frame while it takes letters, and a
/// counter of the letters against the limit that turns warm when the field is full, so a name that stops growing
/// says why.
/// </summary>
public sealed class NicknameFieldView : Behaviour
{
    public const string CARET = "|";

    public InputField? input;
    public Text? counter;
    public GameObject? focusFrame;

    public Color counterColor = new(0.96f, 0.94f, 1f, 1f);
    public Color fullColor = new(1f, 0.55f, 0.35f, 1f);

    // After the field's own late call, which writes the bare text.
    public override void LateUpdate()
    {
        if (!input.Exists()) return;
        var field = input!;
        if (focusFrame.Exists() && focusFrame!.ActiveSelf != field.IsFocused) focusFrame.SetActive(field.IsFocused);
        if (field.textComponent.Exists() && field.CaretVisible) field.textComponent!.text = field.Text + CARET;
        if (counter.Exists())
        {
            var limit = field.characterLimit;
            counter!.text = limit > 0 ? $"{field.Text.Length}/{limit}" : field.Text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
            counter.color = limit > 0 && field.Text.Length >= limit ? fullColor : counterColor;
        }
    }
}
