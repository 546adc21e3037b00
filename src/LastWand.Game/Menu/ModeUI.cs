using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// One mode card of the mode screen. Tapping the card darkens its picture and opens its size buttons; tapping a
/// size closes the card again and hands the choice to the menu. A card closes by itself when the screen does.
/// </summary>
public sealed class ModeUI : Behaviour
{
    public static readonly Color OPEN_TINT = new(0.5f, 0.5f, 0.5f, 1f);

    public string title = "";
    public string mapTitle = "";
    public string[] subIndexDescriptions = Array.Empty<string>();
    public Image? image;
    public GameObject? subIndexButtons;
    public int index;
    public int subIndex;

    public void OnModeButtonClick(int index)
    {
        SoundManager.Instance?.PlayClickSound();
        this.index = index;
        if (image != null) image.color = OPEN_TINT;
        subIndexButtons?.SetActive(true);
    }

    public void OnSubIndexModeClick(int subIndex)
    {
        this.subIndex = subIndex;
        ResetToDefaultState();
        MainController.Instance?.OnSubIndexButtonClick(index, subIndex);
    }

    public void ResetToDefaultState()
    {
        if (image != null) image.color = Color.White;
        subIndexButtons?.SetActive(false);
    }

    public override void OnDisable() => ResetToDefaultState();
}
