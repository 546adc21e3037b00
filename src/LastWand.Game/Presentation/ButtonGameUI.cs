using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// The cooldown display of one ability button: the cover whose fill is the fraction of the cooldown left, and the
/// label with the seconds left. The hero drives both.
/// </summary>
public sealed class ButtonGameUI : Component
{
    public Image? mask;

    public Text? timerText;
}
