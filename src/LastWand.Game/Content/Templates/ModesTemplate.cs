using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The mode screen: a home button (Escape) and the one mode's card (Enter opens it), whose size buttons (1, 2, 3)
/// pick how many players a match counts; the size chosen now is marked.
/// </summary>
public static class ModesTemplate
{
    public const string MODE_TITLE = "Vediv Edudizev";
    /// <summary>What the match will be played on: one of the three arenas, drawn when it starts.</summary>
    public const string MAP_TITLE = "Courtyard, Marsh or Ruins";

    /// <summary>
    /// The sizes in their stored order: the name the game keeps for each (statistics, object names), the description
    /// the lobby shows, and the caption and key of its button.
    /// </summary>
    public static readonly (string Name, string Description, string Caption, Key Hotkey)[] SIZES =
    {
        ("100_Players", "100 players", "100", Key.Digit1),
        ("1K_Players", "1,000 players", "1K", Key.Digit2),
        ("1M_Players", "1,000,000 players", "1M", Key.Digit3),
    };

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    private static readonly Vector2 CARD_SIZE = new(768, 480);

    public static GameObject Build(Transform canvas, MainController main)
    {
        var rect = UIElement.CreateStretched("Modes", canvas);
        rect.GameObject.AddComponent<SafeAreaFitter>();
        var root = rect.GameObject;

        var home = PopupParts.Button("HomeButton", root.Transform, MenuArt.BUTTON_ROUND, new Vector2(0f, 1f), new Vector2(120, -120),
            new Vector2(140, 140), Key.Escape, main.OnHomeButtonClick);
        PopupParts.Picture("Icon", home.Transform, IconArt.Name("home"), CENTRE, Vector2.Zero, new Vector2(84, 84));
        PopupParts.Label("Title", root.Transform, "MODES", 72, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(900, 110),
            bold: true, outline: 4f);

        // The 0 is the mode index this card reports when clicked.
        main.modesUI.Add(Card(root.Transform, 0, Vector2.Zero));
        PopupParts.Label("Hint", root.Transform, "Click the card, then pick how many players", 36, PopupParts.CREAM, CENTRE, new Vector2(0, -290),
            new Vector2(1000, 60), bold: true, outline: 2.5f);
        // Switched off only after everything is in place; whoever opens the screen must activate
        // it.
        root.SetActive(false);
        return root;
    }

    private static ModeUI Card(Transform parent, int index, Vector2 at)
    {
        var image = PopupParts.Picture("ModeCard", parent, MenuArt.MODE_CARD, CENTRE, at + new Vector2(0, 20), CARD_SIZE);
        image.raycastTarget = true;
        var card = image.GameObject.AddComponent<ModeUI>();
        card.title = MODE_TITLE;
        card.mapTitle = MAP_TITLE;
        card.subIndexDescriptions = SIZES.Select(s => s.Description).ToArray();
        card.image = image;
        var button = image.GameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.hotkey = Key.Enter;
        button.onClick.AddListener(() => card.OnModeButtonClick(index));

        var banner = PopupParts.Picture("Banner", image.Transform, MenuArt.PANEL_DARK, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(720, 100),
            sliced: true);
        PopupParts.Label("Title", banner.Transform, MODE_TITLE.ToUpperInvariant(), 48, PopupParts.GOLD, CENTRE, new Vector2(0, 3), new Vector2(680, 80),
            bold: true, outline: 3f);

        var sizes = UIElement.Create("SubIndexButtons", image.Transform, CENTRE, new Vector2(0, 40), new Vector2(720, 200)).GameObject;
        for (var i = 0; i < SIZES.Length; i++)
        {
            var subIndex = i;
            var size = PopupParts.Button("SizeButton." + SIZES[i].Name, sizes.Transform, MenuArt.BUTTON_GREEN, CENTRE,
                new Vector2((i - 1) * 235, 0), new Vector2(215, 150), SIZES[i].Hotkey, () => card.OnSubIndexModeClick(subIndex), sliced: true);
            PopupParts.Label("Count", size.Transform, SIZES[i].Caption, 60, Color.White, CENTRE, new Vector2(0, 18), new Vector2(200, 70),
                bold: true, outline: 3f);
            PopupParts.Label("Caption", size.Transform, "PLAYERS", 26, Color.White, CENTRE, new Vector2(0, -36), new Vector2(200, 40),
                bold: true, outline: 2f);
            // The size chosen now: a gold frame and a tick on its button.
            var mark = PopupParts.Picture("Chosen", size.Transform, MenuArt.CELL_FRAME, CENTRE, Vector2.Zero, new Vector2(235, 170), sliced: true);
            mark.color = PopupParts.GOLD;
            PopupParts.Picture("Tick", mark.Transform, IconArt.Name("check"), new Vector2(1f, 1f), new Vector2(-14, -14), new Vector2(56, 56));
            mark.GameObject.SetActive(false);
            card.chosenMarks.Add(mark.GameObject);
        }
        card.subIndexButtons = sizes;
        sizes.SetActive(false);
        return card;
    }
}
