using LastWand.Engine.Input;
using LastWand.Engine.Services;
using LastWand.Engine.UI;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// Shown when a page could not be opened: the address in a field the player can select, a Copy button (C, or
/// Ctrl+C) that puts it on the clipboard, and a line that says what happened.
/// </summary>
public sealed class LinkPopup : Popup
{
    public InputField? addressField;
    public Text? status;

    public string Address { get; private set; } = "";

    public void Show(string address)
    {
        Address = address;
        addressField?.SetTextWithoutNotify(address);
        if (status != null) status.text = "This page could not be opened here. Copy the address into your browser.";
    }

    public override void Update()
    {
        // The field shows the address and nothing else: an edit is put back.
        if (addressField != null && addressField.Text != Address) addressField.SetTextWithoutNotify(Address);
        var input = World.Input;
        if ((input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl)) && input.GetKeyDown(Key.C)) OnCopyButtonClick();
    }

    public void OnCopyButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        var clipboard = World.TryGetService<IClipboard>();
        var copied = clipboard != null && clipboard.SetText(Address);
        if (status != null) status.text = copied ? "Copied: paste it into your browser." : "There is no clipboard here: type the address into your browser.";
        World.Log.Info(copied ? $"Copied {Address} to the clipboard" : $"Could not copy {Address}: no clipboard");
    }
}
