using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>The mode screen and the lobby's labels of the chosen mode and size.</summary>
public sealed partial class MainController
{
    /// <summary>The stored size that stands for "no size": the lobby then shows the map title alone.</summary>
    public const int NO_SUB_INDEX = -1;

    /// <summary>The mode screen, hidden until the lobby opens it.</summary>
    public GameObject? modes;

    public Text? currentModeTitle;
    public Text? currentModeMapAndDescription;

    /// <summary>The mode cards, by mode index.</summary>
    public List<ModeUI> modesUI = new();

    public void OnModesButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        lobby?.SetActive(false);
        modes?.SetActive(true);
    }

    /// <summary>Stores the chosen mode and size, shows them in the lobby and goes back to it.</summary>
    public void OnSubIndexButtonClick(int index, int subIndex)
    {
        SoundManager.Instance?.PlayClickSound();
        var settings = Platform.Settings;
        settings.SetInt(OPN.CurrentGameModeIndex, index);
        settings.SetInt(OPN.CurrentGameModeSubIndex, subIndex);
        settings.Save();
        SetCurrentModeUI();
        modes?.SetActive(false);
        lobby?.SetActive(true);
    }

    /// <summary>Fills the lobby's two labels from the stored mode and size; a stored index with no card or size is logged and left out.</summary>
    public void SetCurrentModeUI()
    {
        if (modesUI.Count == 0) return;
        var settings = Platform.Settings;
        var mode = modesUI[CatalogueIndex.Checked(modesUI.Count, settings.GetInt(OPN.CurrentGameModeIndex), "MainController.modesUI")];
        var size = settings.GetInt(OPN.CurrentGameModeSubIndex);

        var line = mode.mapTitle;
        if (size != NO_SUB_INDEX)
        {
            if ((uint)size < (uint)mode.subIndexDescriptions.Length) line += " | " + mode.subIndexDescriptions[size];
            else World.Log.Warning($"The mode \"{mode.title}\" has no size {size}; the lobby shows its map title alone");
        }
        if (currentModeTitle != null) currentModeTitle.text = mode.title;
        if (currentModeMapAndDescription != null) currentModeMapAndDescription.text = line;
    }
}
