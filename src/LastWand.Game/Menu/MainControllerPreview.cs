using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Customization;
using LastWand.Game.Flow;

namespace LastWand.Game.Menu;

/// <summary>The lobby's preview of the player's character, rebuilt from the stored look.</summary>
public sealed partial class MainController
{
    public ColorsDataSO colorsDataSO = new();
    public HatsDataSO hatsDataSO = new();
    public SkinsUIDataSO skinsUIDataSO = new();

    /// <summary>The rectangle the lobby preview is made in.</summary>
    public RectTransform? playerSection;

    public PlayerUI? playerUI;

    /// <summary>Tints the preview's body; its colour is the player's body colour.</summary>
    public Material playerMaterial = new("Lobby PlayerUI Body");

    /// <summary>Replaces the lobby preview with one wearing the stored skin, hat and body colour.</summary>
    public void PlayerUpdateUI()
    {
        var log = Platform.Log;
        var settings = Platform.Settings;
        log.Debug("PlayerUpdateUI MAINCONTROLLER");
        var colorIndex = settings.GetInt(OPN.SkinColorIndex);
        var hatIndex = settings.GetInt(OPN.HatIndex);
        var skinIndex = settings.GetInt(OPN.SkinIndex);
        log.Debug($"colorIndex: {colorIndex}");
        log.Debug($"hatIndex: {hatIndex}");
        log.Debug($"skinIndex: {skinIndex}");

        if (playerUI != null) Destroy(playerUI.GameObject);
        playerUI = null;
        if (playerSection == null || skinsUIDataSO.skins.Count == 0) return;

        var skin = skinsUIDataSO.CheckedIndex(skinIndex);
        playerUI = PlayerUI.On(Instantiate(skinsUIDataSO.SkinAt(skin), playerSection.Transform));
        // Only the default skin takes the chosen colour; the others keep their painted look, as on the customization screen.
        playerUI.bodyMaterial = skin == 0 ? playerMaterial : null;

        if (colorIndex == ColorsDataSO.CUSTOM_COLOR_INDEX) playerMaterial.color = settings.GetColor(OPN.CustomColorValues).ToColor();
        else if (colorsDataSO.colors.Count > 0) playerMaterial.color = colorsDataSO.ColorAt(colorIndex).ToColor();

        // Entry 0 of the hats is "no hat"; a stored hat outside the list falls back to it.
        var hat = hatsDataSO.hats.Count == 0 ? 0 : hatsDataSO.CheckedIndex(hatIndex);
        playerUI.WearHat(hat == 0 ? null : hatsDataSO.HatAt(hat));
        playerUI.SetForLobbyScene();
    }
}
