namespace LastWand.Engine.UI;

/// <summary>A control that raises <see cref="onClick"/> when pressed and released on it (or by its hotkey) while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UIEvent onClick = new();

    public void OnPointerClick(PointerEventData e) => Click();

    /// <summary>Clicks the button as a player would: nothing happens unless it is active and interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    internal override void OnHotkey() => Click();
}
