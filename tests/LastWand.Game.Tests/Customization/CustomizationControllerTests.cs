/*
 * Drives the customization screen through CustomizationFixture, which starts it with given stored
 * choices and gives access to the screen, its pages and the preview. The tests call the click
 * handlers the buttons use, or set the picker and the name field, then compare three places that
 * must agree: the stored settings, the frames of the cells and tabs, and the preview or player
 * material. Where a result is awaited over frames or time, the host is stepped before the check.
 */
using LastWand.Engine.Input;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Content.Templates;
using LastWand.Game.Customization;
using LastWand.Game.Flow;

namespace LastWand.Game.Tests.Customization;

public class CustomizationControllerTests
{
    /// <summary>
    /// Taken from the template the screen is built with, so the frame checks follow a change of the
    /// colour there.
    /// </summary>
    private static readonly Color SELECTED = CustomizationTemplate.SELECTED;

    [Fact]
    public void EveryChoiceIsStoredAtOnceAndThePreviewFollows()
    {
        using var f = new CustomizationFixture();
        var palette = GameCatalogues.Colors().colors;
        var hats = GameCatalogues.Hats().hats;

        f.screen.OnChangeColorButtonClick(3);
        f.t.Host.Step();
        Assert.Equal(3, f.t.Settings.GetInt(OPN.SkinColorIndex));
        Assert.Equal(palette[3].ToColor(), f.Preview.body!.color);
        // The frame must move: cell 3 gains the selected colour and cell 0, the fixture's starting
        // choice, loses it.
        Assert.Equal(SELECTED, f.Page(CustomizationController.COLORS).content[3].frame!.color);
        Assert.NotEqual(SELECTED, f.Page(CustomizationController.COLORS).content[0].frame!.color);

        f.screen.OnChangeHatButtonClick(5);
        Assert.Equal(5, f.t.Settings.GetInt(OPN.HatIndex));
        Assert.True(f.Preview.hat!.Enabled);
        Assert.Same(PreviewArt.Get(hats[5].Name), f.Preview.hat.sprite); // the cell's hat, painted for the large preview
        Assert.Equal(hats[5].Pivot, f.Preview.hat.RectTransform!.pivot);

        // Changing the skin builds a new preview object, so the old one has to be kept here to
        // check that it was destroyed. The hat chosen earlier must be carried over to the new
        // object.
        var oldPreview = f.Preview;
        f.screen.OnChangeSkinButtonClick(2);
        f.t.Host.Step();
        Assert.Equal(2, f.t.Settings.GetInt(OPN.SkinIndex));
        Assert.False(oldPreview.GameObject.Exists());
        Assert.NotSame(oldPreview, f.Preview);
        Assert.Same(PreviewArt.Get(hats[5].Name), f.Preview.hat!.sprite);
        Assert.True(f.Preview.hat.Enabled);
        Assert.False(f.Preview.shadow!.Enabled);
        Assert.Null(f.Preview.bodyMaterial);

        // Index 0 stands for no hat: the choice is stored like the others, but the image is
        // disabled and its sprite cleared.
        f.screen.OnChangeHatButtonClick(0);
        Assert.Equal(0, f.t.Settings.GetInt(OPN.HatIndex));
        Assert.False(f.Preview.hat.Enabled);
        Assert.Null(f.Preview.hat.sprite);
    }

    [Fact]
    public void AColourOverAnotherSkinIsRefusedWithOneHintAndARestartedBlink()
    {
        // Skin 2 takes no colour, so a click on colour 7 must leave the stored 4 alone and point
        // to the skins tab instead.
        using var f = new CustomizationFixture(skin: 2, color: 4);
        var skinsTab = f.screen.barButtons[CustomizationController.SKINS];

        f.screen.OnChangeColorButtonClick(7);
        f.t.Host.Step(3);
        Assert.Equal(4, f.t.Settings.GetInt(OPN.SkinColorIndex));
        Assert.Equal(1, f.Alerts);
        Assert.True(f.screen.colorHint!.isHintActive);
        Assert.Equal(BarButtonUI.BLINK_COLOR, skinsTab.frame!.color);

        // Half a second in, the first blink is still running, so the second click must restart it.
        // The check at 0.75 s after that click is about 1.25 s after the first one. The blink ends
        // within the next 0.1 s, so a blink that had not been restarted would have been over well
        // before the check.
        f.t.Host.StepSeconds(0.5f);
        f.screen.OnChangeColorButtonClick(7);
        f.t.Host.Step();
        Assert.Equal(2, f.Alerts);
        // Two refusals raise two alerts but one fade-in, since a hint that is already showing is
        // not faded in again.
        Assert.Equal(1, f.screen.colorHint.animator!.TriggerHistory.Count(n => n == ColorHint.FadeIn));

        f.t.Host.StepSeconds(0.75f);
        Assert.NotNull(skinsTab.frameBlinkingCo);
        f.t.Host.StepSeconds(0.1f);
        Assert.Null(skinsTab.frameBlinkingCo);
        Assert.Equal(skinsTab.deselectColor, skinsTab.frame.color);

        f.t.Host.StepSeconds(3.5f);
        Assert.False(f.screen.colorHint.isHintActive);
        Assert.Equal(4, f.t.Settings.GetInt(OPN.SkinColorIndex));
    }

    [Fact]
    public void TheCustomColourIsStoredOpaqueAndRecoloursOnlyWhenPicked()
    {
        using var f = new CustomizationFixture(color: 2);
        // Opening the custom colour stores its index at once, yet the player keeps the earlier
        // colour until the picker reports one.
        var before = f.screen.playerMaterial.color;

        f.screen.OnChangeColorButtonClick(CustomizationController.CUSTOM_COLOR_INDEX);
        Assert.True(f.screen.customColorWindow!.ActiveSelf);
        Assert.Equal(CustomizationController.CUSTOM_COLOR_INDEX, f.t.Settings.GetInt(OPN.SkinColorIndex));
        Assert.Equal(before, f.screen.playerMaterial.color);

        f.screen.colorPicker!.Color = new Color(0.5f, 0.25f, 1f, 0.3f);
        // The channels become bytes: 0.5 × 255 = 127.5 gives 128, 0.25 × 255 = 63.75 gives 64, and
        // the picked alpha 0.3 is replaced by 255. The material is set from these bytes, hence
        // 128/255 and not 0.5, so the colour looks the same after it is read back.
        Assert.Equal(new Color32(128, 64, 255, 255), f.t.Settings.GetColor(OPN.CustomColorValues));
        Assert.Equal(new Color(128 / 255f, 64 / 255f, 1f, 1f), f.screen.playerMaterial.color);

        // Clicking the tab that is already open leaves the colour window up; moving to another tab
        // closes it.
        f.screen.OnBarButtonClick(CustomizationController.COLORS);
        Assert.True(f.screen.customColorWindow.ActiveSelf);
        f.screen.OnBarButtonClick(CustomizationController.HATS);
        Assert.False(f.screen.customColorWindow.ActiveSelf);
    }

    /// <summary>
    /// 2.5 is the case that tells the rounding rules apart: half to even gives 2, half away from
    /// zero gives 3. For 0.5 both rules turn 127.5 into 128. Values outside 0 to 1 are clamped to 0
    /// or 255, and alpha is stored as 255 even when 0 comes in.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(0.25f, 64)]
    [InlineData(1.5f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(2.5f / 255f, 2)]
    public void PickedChannelsRoundHalfToEven(float channel, byte stored)
    {
        Assert.Equal(new Color32(stored, stored, stored, 255), CustomColor.ToStored(new Color(channel, channel, channel, 0f)));
    }

    [Fact]
    public void TheNicknameIsStoredWithoutEndSpacesAndAnEmptyFieldKeepsThePreviousName()
    {
        using var f = new CustomizationFixture(nickname: "Old Name");
        var field = f.screen.nicknameInputField!;
        Assert.Equal("Old Name", field.Text);

        // Setting the text stores the trimmed name at once. An empty text is not stored, so the
        // player can clear the field while typing, and ending the edit puts the stored name back
        // into it.
        field.Text = "  Zed the Brave ";
        Assert.Equal("Zed the Brave", f.t.Settings.GetString(OPN.Nickname, "missing"));
        field.Text = "";
        Assert.Equal("Zed the Brave", f.t.Settings.GetString(OPN.Nickname, "missing"));
        field.onEndEdit.Invoke(field.Text);
        Assert.Equal("Zed the Brave", field.Text);
    }

    [Fact]
    public void NSelectsTheNameFieldWhichShowsACaretAFrameAndTheLettersLeft()
    {
        using var f = new CustomizationFixture(nickname: "Zed");
        var field = f.screen.nicknameInputField!;
        var view = field.GetComponent<NicknameFieldView>()!;
        f.t.Host.Step();
        Assert.False(view.focusFrame!.ActiveSelf);

        f.t.Host.HoldKey(Key.N);
        f.t.Host.Step();
        f.t.Host.ReleaseKey(Key.N);
        f.t.Host.Step();
        Assert.True(field.IsFocused);
        Assert.Equal("Zed", field.Text); // the N that selected the field is not typed into it
        Assert.True(view.focusFrame.ActiveSelf);
        Assert.Equal("3/16", view.counter!.text);
        // The caret is added to the drawn text, while field.Text stays "Zed", so it cannot end up
        // in the stored name.
        Assert.Equal("Zed" + NicknameFieldView.CARET, field.textComponent!.text);

        // Forty letters go well past the limit of 16; the counter must stop at the limit and take
        // its warning colour.
        field.Text = new string('x', 40);
        f.t.Host.Step();
        Assert.Equal("16/16", view.counter.text);
        Assert.Equal(view.fullColor, view.counter.color);
    }

    [Fact]
    public void LeavingAndReturningOpensTheColoursPageWithTheStoredChoicesSelected()
    {
        using var f = new CustomizationFixture();
        // The screen is left from the skins page, so finding the colours page open on return shows
        // that the last page is not remembered, though the chosen skin is.
        f.screen.OnBarButtonClick(CustomizationController.SKINS);
        f.screen.OnChangeSkinButtonClick(3);
        f.main.OnHomeButtonClick();
        f.t.Host.Step();
        Assert.True(f.main.lobby!.ActiveSelf);

        f.main.OnCustomizationButtonClick();
        f.t.Host.Step();
        Assert.True(f.Page(CustomizationController.COLORS).GameObject.ActiveSelf);
        Assert.False(f.Page(CustomizationController.SKINS).GameObject.ActiveSelf);
        Assert.Equal(SELECTED, f.Page(CustomizationController.SKINS).content[3].frame!.color);
        Assert.Equal(SELECTED, f.screen.barButtons[CustomizationController.COLORS].frame!.color);
    }

    [Fact]
    public void OutOfRangeStoredIndexesFallBackToTheFirstCells()
    {
        // The indexes lie past the end of their lists and, for the hat, below zero. The screen
        // must still open, showing the first cells as selected and no hat.
        using var f = new CustomizationFixture(skin: 99, hat: -3, color: 40);
        Assert.NotNull(f.screen.playerUI);
        Assert.False(f.Preview.hat!.Enabled);
        Assert.Equal(SELECTED, f.Page(CustomizationController.SKINS).content[0].frame!.color);
        Assert.Equal(SELECTED, f.Page(CustomizationController.COLORS).content[0].frame!.color);

        f.screen.OnChangeSkinButtonClick(1);
        // By the time another choice is made, the stored hat index -3 has been replaced by the 0
        // in use.
        Assert.Equal(0, f.t.Settings.GetInt(OPN.HatIndex));
        Assert.Contains(f.t.Log.Lines, l => l.Contains("index 99"));
    }

    [Fact]
    public void TheSelectionWearsTheMenusGoldAndTheLargePreviewIsPaintedAtTheSizeItIsShown()
    {
        using var f = new CustomizationFixture(hat: 4);
        Assert.Equal(PopupParts.GOLD, f.screen.barButtons[CustomizationController.COLORS].frame!.color);
        Assert.Equal(PopupParts.GOLD, f.Page(CustomizationController.COLORS).content[0].frame!.color);

        // The shown size depends on the screen, so the step after the resize lets the layout and
        // the sprites follow before they are measured.
        f.t.World.Screen.Resize(1920, 1080);
        f.t.Host.Step();
        foreach (var part in new[] { f.Preview.body!, f.Preview.hat! })
        {
            // A sprite may fall 5 % short of its shown size: at 400 wide it needs 380 pixels.
            // Anything smaller would be stretched and look blurred.
            var shown = part.RectTransform!.Rect;
            Assert.True(part.sprite!.Width >= shown.width * 0.95f && part.sprite.Height >= shown.height * 0.95f,
                $"{part.Name}: {part.sprite.Width}x{part.sprite.Height} pixels shown at {shown.width:0}x{shown.height:0}");
        }
    }

    [Fact]
    public void UnderASkinThatTakesNoColourTheColoursAreDimmedAndSayWhyBeforeAnyClick()
    {
        using var f = new CustomizationFixture(skin: 0);
        Assert.False(f.screen.colorsLockedNote!.ActiveSelf);
        Assert.Equal(1f, f.screen.colorCellsGroup!.alpha);

        // No step is run between the click and the checks, so the note and the dimming must change
        // within the click itself. Going back to skin 0 shows that the lock is lifted again.
        f.screen.OnChangeSkinButtonClick(2);
        Assert.True(f.screen.colorsLockedNote.ActiveSelf);
        Assert.Equal(CustomizationController.LOCKED_COLORS_ALPHA, f.screen.colorCellsGroup.alpha);

        f.screen.OnChangeSkinButtonClick(0);
        Assert.False(f.screen.colorsLockedNote.ActiveSelf);
        Assert.Equal(1f, f.screen.colorCellsGroup.alpha);
    }
}
