using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// One ability button of the HUD with its cooldown display: the cover whose fill is the fraction of the cooldown
/// left, and the label with the seconds left. The template builds it hidden; the ability's owner shows it and
/// binds its click.
/// </summary>
public sealed class ButtonGameUI : Component
{
    public Button? button;

    public Image? mask;

    public Text? timerText;

    /// <summary>Shows the button with its label at one second and calls <paramref name="onClick"/> on each click.</summary>
    public void Show(Action onClick)
    {
        GameObject.SetActive(true);
        if (timerText != null) timerText.text = "1";
        button?.onClick.AddListener(onClick);
    }
}
