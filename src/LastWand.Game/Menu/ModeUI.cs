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

    /// <summary>One mark per size button, shown on the size chosen now.</summary>
    public List<GameObject> chosenMarks = new();

    public void OnModeButtonClick(int index)
    {
        SoundManager.Instance?.PlayClickSound();
        this.index = index;
        if (image != null) image.color = OPEN_TINT;
        subIndexButtons?.SetActive(true);
        MarkChosenSize();
    }

    /// <summary>Marks the stored size among the size buttons (none when it is not one of them).</summary>
    public void MarkChosenSize()
    {
        var chosen = Flow.Platform.Settings.GetInt(Flow.OPN.CurrentGameModeSubIndex);
        for (int i = 0; i < chosenMarks.Count; i++) chosenMarks[i].SetActive(i == chosen);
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
