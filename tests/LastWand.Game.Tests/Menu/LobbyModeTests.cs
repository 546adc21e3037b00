/*
 * Checks how the lobby controller turns the stored mode, size and look into labels, cards and a
 * player preview, and how choices made there get back into the settings. Key presses or direct
 * handler calls change the controller, and the tests then read the settings store, the labels and
 * the active flags. The settings are the state that ties the visits together: what one visit
 * stores, the next must show. Several tests store values outside the catalogues on purpose, to
 * check that the lobby falls back and logs a warning.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Content.Templates;
using LastWand.Game.Content;
using LastWand.Game.Flow;
using LastWand.Game.Menu;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Menu;

public class LobbyModeTests
{
    /// <summary>
    /// Follows one choice through the whole round trip: lobby, mode list, open card, size picked,
    /// lobby again. A second visit then proves that the mark on the card follows the stored size.
    /// </summary>
    [Fact]
    public void ASizePickedOnTheCardIsStoredShownAndLeadsBackToTheLobby()
    {
        using var f = new LobbyFixture();
        Assert.Equal("Vediv Edudizev / Courtyard, Marsh or Ruins | 100 players", f.Labels);
        // The cast gives access to the save count and the saved values, which tell a value that
        // was saved from one that was only set.
        var store = (MemorySettingsStore)f.t.Settings;
        // Taken after the fixture is built, so saves made during its setup do not count towards
        // the check further down.
        var saves = store.Saves;

        f.Press(Key.M);
        Assert.False(f.main.lobby!.ActiveSelf);
        Assert.True(f.main.modes!.ActiveSelf);
        Assert.False(f.Card.subIndexButtons!.ActiveSelf);

        f.Press(Key.Enter);
        Assert.Equal(ModeUI.OPEN_TINT, f.Card.image!.color);
        Assert.True(f.Card.subIndexButtons.ActiveSelf);
        Assert.Equal(new[] { true, false, false }, f.Card.chosenMarks.Select(m => m.ActiveSelf));

        // The digit counts from one and the stored index from zero: key 3 stores sub-index 2,
        // which the label shows as 1,000,000 players.
        f.Press(Key.Digit3);
        Assert.Equal(0, f.t.Settings.GetInt(OPN.CurrentGameModeIndex));
        Assert.Equal(2, f.t.Settings.GetInt(OPN.CurrentGameModeSubIndex));
        Assert.Equal(2, store.Saved[OPN.CurrentGameModeSubIndex]);
        Assert.True(store.Saves > saves);
        Assert.Equal("Vediv Edudizev / Courtyard, Marsh or Ruins | 1,000,000 players", f.Labels);
        Assert.Equal(2, f.Card.subIndex);
        Assert.Equal(Color.White, f.Card.image.color);
        Assert.False(f.Card.subIndexButtons.ActiveSelf);
        Assert.True(f.main.lobby.ActiveSelf);
        Assert.False(f.main.modes.ActiveSelf);
        // Modes button, card, size button.
        Assert.Equal(3, MenuFixture.Clicks(f.t));

        // The next visit marks the size chosen.
        f.Press(Key.M);
        f.Press(Key.Enter);
        Assert.Equal(new[] { false, false, true }, f.Card.chosenMarks.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void AnOpenCardClosesWithItsScreenSoTheNextVisitStartsClosed()
    {
        using var f = new LobbyFixture();
        f.main.OnModesButtonClick();
        f.Card.OnModeButtonClick(0);
        f.t.Host.Step();

        // One Escape leaves the mode list even though a card is open; it does not stop at closing
        // the card.
        f.Press(Key.Escape);
        Assert.True(f.main.lobby!.ActiveSelf);
        Assert.False(f.main.modes!.ActiveSelf);

        f.main.OnModesButtonClick();
        f.t.Host.Step();
        Assert.Equal(Color.White, f.Card.image!.color);
        Assert.False(f.Card.subIndexButtons!.ActiveSelf);
        // Opening a card and leaving stores no choice, so the size stays at index 0.
        Assert.Equal(0, f.t.Settings.GetInt(OPN.CurrentGameModeSubIndex));
    }

    [Fact]
    public void ThePreviewWearsTheStoredLookAndIsRebuiltOnTheWayHome()
    {
        var custom = new Color32(10, 200, 30, 255);
        using var f = new LobbyFixture(hat: 3, color: ColorsDataSO.CUSTOM_COLOR_INDEX, customColor: custom);
        var hats = GameCatalogues.Hats().hats;
        var first = f.main.playerUI!;
        Assert.Same(f.main.playerSection!.Transform, first.Transform.Parent);
        Assert.Equal(0, first.Transform.GetSiblingIndex());
        Assert.Equal(new System.Numerics.Vector2(6, -198), first.GetComponent<Engine.UI.RectTransform>()!.anchoredPosition);
        Assert.False(first.shadow!.Enabled);
        Assert.Equal(custom.ToColor(), first.body!.color);
        Assert.True(first.hat!.Enabled);
        Assert.Same(PreviewArt.Get(hats[3].Name), first.hat.sprite); // the catalogue's hat, painted for the large preview
        // The log has to name the indexes the preview was built from; the custom colour passed in
        // above appears there as index 14.
        foreach (var line in new[] { "debug: PlayerUpdateUI MAINCONTROLLER", "debug: colorIndex: 14", "debug: hatIndex: 3", "debug: skinIndex: 0" })
            Assert.Contains(line, f.t.Log.Lines);

        // As if the customization screen had changed the look meanwhile.
        f.t.Settings.SetInt(OPN.SkinColorIndex, 2);
        // One value changes before the customization screen opens and one while it is open, so the
        // preview built on the way home must pick up both.
        f.main.OnCustomizationButtonClick();
        f.t.Host.Step();
        f.t.Settings.SetInt(OPN.HatIndex, 0);
        f.main.OnHomeButtonClick();
        f.t.Host.Step();
        var second = f.main.playerUI!;
        // The old preview has to be destroyed, not just hidden, or each return home would leave
        // another one in the section.
        Assert.False(first.GameObject.Exists());
        Assert.Equal(GameCatalogues.Colors().colors[2].ToColor(), second.body!.color);
        // Hat index 0 shows no hat, so the hat image is switched off.
        Assert.False(second.hat!.Enabled);

        f.t.Settings.SetInt(OPN.SkinIndex, 2);
        f.main.OnHomeButtonClick();
        f.t.Host.Step();
        Assert.Null(f.main.playerUI!.bodyMaterial);
        // After two returns home the section still holds a single child, so rebuilding replaces
        // the preview.
        Assert.Single(f.main.playerSection.Transform.Children);
    }

    /// <summary>
    /// A size of -1 drops the player count from the label without a warning. A size of 3 is held to
    /// index 2 and logged, and modes 7 and -2 both show the same name as mode 0, also with a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "Vediv Edudizev / Courtyard, Marsh or Ruins", false)]
    [InlineData(0, 3, "Vediv Edudizev / Courtyard, Marsh or Ruins | 1,000,000 players", true)] // held to the largest size
    [InlineData(7, 1, "Vediv Edudizev / Courtyard, Marsh or Ruins | 1,000 players", true)]
    [InlineData(-2, 0, "Vediv Edudizev / Courtyard, Marsh or Ruins | 100 players", true)]
    public void StoredModesAndSizesOutsideTheCardsShowWhatTheyCan(int mode, int size, string labels, bool logged)
    {
        using var f = new LobbyFixture(mode, size);
        Assert.Equal(labels, f.Labels);
        Assert.Equal(logged, f.t.Log.Lines.Any(l => l.StartsWith("warning:", StringComparison.Ordinal)));
    }

    [Fact]
    public void StoredLookIndexesOutsideTheCataloguesFallBackWithoutACrash()
    {
        // All three indexes are out of range at once, and the count at the end expects at least
        // one warning for each.
        using var f = new LobbyFixture(skin: 99, hat: -4, color: 99);
        var preview = f.main.playerUI!;
        Assert.Same(f.main.playerMaterial, preview.bodyMaterial);
        Assert.Equal(GameCatalogues.Colors().colors[0].ToColor(), preview.body!.color);
        Assert.False(preview.hat!.Enabled);
        Assert.True(f.t.Log.Lines.Count(l => l.StartsWith("warning:", StringComparison.Ordinal)) >= 3);
    }

    [Fact]
    public void AControllerWithoutCataloguesOrCardsStillBegins()
    {
        using var t = new GameTestWorld();
        t.Settings.SetInt(OPN.FirstLaunch, 0);
        var main = new GameObject("MainController").AddComponent<MainController>();
        t.Host.Step();
        // With no card to update, the size must still reach the settings.
        main.OnSubIndexButtonClick(0, 1);
        main.OnHomeButtonClick();
        t.Host.Step();
        Assert.Null(main.playerUI);
        Assert.Equal(1, t.Settings.GetInt(OPN.CurrentGameModeSubIndex));
    }

    [Fact]
    public void TheMenusTextsSpeakToADesktopPlayer()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step(2);
        var texts = new List<string>();
        // Walks the tree below a canvas depth first and gathers the text of each label it meets.
        void Collect(Transform node)
        {
            if (node.GameObject.GetComponent<Engine.UI.Text>() is { } label) texts.Add(label.text);
            foreach (var child in node.Children) Collect(child);
        }
        foreach (var root in t.World.FindAll<Engine.UI.Canvas>()) Collect(root.Transform);
        Assert.Contains(texts, x => x.Contains("click to go on", StringComparison.Ordinal));
        // Matches a word that starts with "tap" in either case, such as "Tap" or "tapping", but
        // not those letters inside a word.
        Assert.DoesNotContain(texts, x => System.Text.RegularExpressions.Regex.IsMatch(x, @"\btap", System.Text.RegularExpressions.RegexOptions.IgnoreCase));
        Assert.Contains("Courtyard, Marsh or Ruins | 100 players", MainController.Instance!.currentModeMapAndDescription!.text);
        Assert.DoesNotContain(texts, x => x.Contains('_'));
    }

    [Fact]
    public void TheModeCardIsPaintedAtTheSizeItIsShown()
    {
        using var f = new LobbyFixture();
        f.t.World.Screen.Resize(1920, 1080);
        f.Press(Key.M);
        var card = f.Card.image!;
        var shown = card.RectTransform!.Rect;
        // Allows five percent of stretching: a card shown 400 wide needs a sprite at least 380
        // pixels wide.
        Assert.True(card.sprite!.Width >= shown.width * 0.95f, $"{card.sprite.Width} pixels shown {shown.width:0} wide");
    }
}
