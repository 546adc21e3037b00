using System.Globalization;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Engine.Timing;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// One ability button of the HUD with its cooldown display: the cover whose fill is the fraction of the cooldown
/// left, and the label with the seconds left. The template builds it hidden; the ability's owner shows it, binds
/// its click and runs its cooldowns.
/// </summary>
public sealed class ButtonGameUI : Component
{
    public Button? button;

    public Image? mask;

    public Text? timerText;

    /// <summary>The shake played when a press of the button did nothing.</summary>
    public MissWobble? missWobble;

    /// <summary>Answers a press that did nothing (nobody in reach): the button shakes and flushes for a moment.</summary>
    public void ShowMiss() => missWobble?.Play();

    /// <summary>Shows the button with its label at one second and calls <paramref name="onClick"/> on each click.</summary>
    public void Show(Action onClick)
    {
        GameObject.SetActive(true);
        if (timerText != null) timerText.text = "1";
        button?.onClick.AddListener(onClick);
    }

    /// <summary>
    /// One cooldown of <paramref name="timer"/> seconds, shown on <paramref name="shownOn"/> when there is one:
    /// every frame while time is left the cover's fill is the fraction left and the label the seconds left rounded
    /// up; then <paramref name="ready"/> runs and both are hidden.
    /// </summary>
    /// <remarks>
    /// The ability's owner runs this routine, not the button, so the cooldown lives as long as the ability does:
    /// hiding the HUD (the end screen does) must not leave the ability locked or end it early.
    /// </remarks>
    public static IEnumerator<Wait> Cooldown(ButtonGameUI? shownOn, Clock clock, float timer, Action ready)
    {
        var segment = 1f / timer;
        while (timer > 0f)
        {
            if (shownOn.Exists()) shownOn!.ShowCooldown(segment * timer, timer);
            timer -= clock.DeltaTime;
            yield return Wait.Frame;
        }
        ready();
        if (shownOn.Exists()) shownOn!.HideCooldown();
    }

    private void ShowCooldown(float fill, float secondsLeft)
    {
        if (timerText.Exists() && !timerText!.GameObject.ActiveSelf)
        {
            timerText.GameObject.SetActive(true);
            if (mask.Exists())
            {
                mask!.FillAmount = 1f;
                mask.GameObject.SetActive(true);
            }
        }
        if (mask.Exists()) mask!.FillAmount = fill;
        if (timerText.Exists()) timerText!.text = MathF.Ceiling(secondsLeft).ToString(CultureInfo.InvariantCulture);
    }

    private void HideCooldown()
    {
        if (timerText.Exists()) timerText!.GameObject.SetActive(false);
        if (mask.Exists()) mask!.GameObject.SetActive(false);
    }
}
