using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Menu;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The lobby's parts around the chosen mode and the player: the preview of the character on its platform, the
/// labels of the chosen mode and size under the play button, and the button (M) beside it that opens the mode screen;
/// it sits clear of the first-run tutorial's narrator, whose arrow points at it.
/// </summary>
public static class LobbyModeParts
{
    public const string CURRENT_MODE_HINT = MainTutorialPopupTemplate.CURRENT_MODE_HINT;
    public const string MODES_BUTTON = MainTutorialPopupTemplate.MODES_BUTTON;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    private static readonly Vector2 PREVIEW_AT = new(-620, 60);
    private const float PREVIEW_SCALE = 1.25f;

    public static void Build(Transform safe, MainController controller)
    {
        controller.colorsDataSO = GameCatalogues.Colors();
        controller.hatsDataSO = GameCatalogues.Hats();
        controller.skinsUIDataSO = GameCatalogues.SkinPreviewTemplates();
        PlayerSection(safe, controller);
        CurrentMode(safe, controller);
        ModesButton(safe, controller);
    }

    private static void PlayerSection(Transform safe, MainController controller)
    {
        PopupParts.Picture("Platform", safe, MenuArt.PLATFORM, CENTRE, PREVIEW_AT + new Vector2(8, -330), new Vector2(400, 120)).preserveAspect = true;
        // The preview places itself below the middle of this rectangle, so the rectangle sits high enough for the
        // feet to land on the platform.
        var section = UIElement.Create("PlayerSection", safe, CENTRE, PREVIEW_AT + new Vector2(0, 170), new Vector2(600, 600));
        section.Transform.LocalScale = new Vector3(PREVIEW_SCALE, PREVIEW_SCALE, 1f);
        controller.playerSection = section;
    }

    private static void CurrentMode(Transform safe, MainController controller)
    {
        var panel = PopupParts.Picture(CURRENT_MODE_HINT, safe, MenuArt.PANEL_DARK, CENTRE, new Vector2(0, -255), new Vector2(820, 150), sliced: true);
        panel.color = new Color(1f, 1f, 1f, 0.92f);
        controller.currentModeTitle = PopupParts.Label("CurrentModeTitle", panel.Transform, "", 44, PopupParts.GOLD, CENTRE, new Vector2(0, 28),
            new Vector2(780, 60), bold: true, outline: 3f);
        controller.currentModeMapAndDescription = PopupParts.Label("CurrentModeMapAndDescription", panel.Transform, "", 32, PopupParts.CREAM,
            CENTRE, new Vector2(0, -32), new Vector2(780, 50), bold: true, outline: 2f);
    }

    private static void ModesButton(Transform safe, MainController controller)
    {
        var button = PopupParts.Button(MODES_BUTTON, safe, MenuArt.BUTTON_ROUND, CENTRE, new Vector2(345, -70), new Vector2(150, 150),
            Key.M, controller.OnModesButtonClick);
        PopupParts.Picture("Icon", button.Transform, IconArt.Name("modes"), CENTRE, Vector2.Zero, new Vector2(90, 90));
    }
}
