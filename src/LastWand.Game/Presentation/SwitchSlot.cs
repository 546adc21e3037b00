using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// One slot of a compact switch bar: while a pointer is down on it, it holds its section of the switch as the
/// section's key would (so a floor fires when it is let go), and it draws the section's state: its picture, its
/// key, the selected look.
/// </summary>
public sealed class SwitchSlot : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The section of the switch this slot stands for, in ring order.</summary>
    public int sectionIndex;

    public SwitchHotkeys? hotkeys;

    /// <summary>The slot's background, tinted when its section is selected or held.</summary>
    public Image? background;

    public void OnPointerDown(PointerEventData e)
    {
        if (hotkeys.Exists() && CanvasGroup.AllowsInteraction(Transform)) hotkeys!.HoldSection(sectionIndex);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (hotkeys.Exists()) hotkeys!.LetGo();
    }

    public override void OnDisable()
    {
        if (hotkeys.Exists()) hotkeys!.LetGo();
    }
}
