/*
 * Checks how a stored skin, colour and hat become the sprites and material of a player's model.
 * Dressed receives the stored values under test, while players from Wearing are changed afterwards
 * through SetHat or SetUpMaterial. Expected sprites and colours come from GameArt and the
 * fixture's resources, and sprites are compared by reference, so an equal-looking copy would fail.
 */
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class PlayerLookTests
{
    private static readonly Color32 CUSTOM = new(10, 200, 30, 255);

    /// <summary>
    /// Index 14 picks the custom colour, while 99 and -1 are out of range and fall back to palette
    /// entry 0. Skin 2 ignores the index altogether: 3 and 14 both leave it as authored, which the
    /// test below expects as a white tint.
    /// </summary>
    public static TheoryData<int, int, string> Tints => new()
    {
        // stored skin, stored colour index, expected body tint
        { 0, 3, "palette 3" },
        { 0, 14, "custom" },
        { 0, 99, "palette 0" },
        { 0, -1, "palette 0" },
        { 2, 3, "authored" },
        { 2, 14, "authored" },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void TheBodyTakesTheSavedColourOnlyOnThePlainSkin(int skin, int color, string expected)
    {
        using var f = new CharacterFixture();
        var player = f.Dressed(skin: skin, color: color, custom: CUSTOM);

        var body = player.modelSpriteRenderer!;
        Assert.Same(player.skin!.body, body);
        // The tint is read from originalMaterial next, so this first establishes that it is the
        // material the body draws with.
        Assert.Same(body.material, player.originalMaterial);
        var tint = player.originalMaterial!.GetColor(Material.COLOR_PROPERTY);
        var want = expected switch
        {
            "palette 3" => f.Resources.skinColors[3].ToColor(),
            "palette 0" => f.Resources.skinColors[0].ToColor(),
            "custom" => CUSTOM.ToColor(),
            _ => Color.White,
        };
        Assert.Equal(want, tint);
        Assert.Same(GameArt.Get(CharacterArt.Body(skin)), body.sprite);
    }

    [Fact]
    public void AStoredSkinOutsideTheCatalogueWearsThePlainSkinAndSaysSo()
    {
        using var f = new CharacterFixture();
        var player = f.Dressed(skin: 999, color: 3);

        Assert.Same(GameArt.Get(CharacterArt.Body(0)), player.modelSpriteRenderer!.sprite);
        // The fallback is the plain skin, which takes the saved colour, so palette entry 3 must
        // still show although the stored skin was rejected.
        Assert.Equal(f.Resources.skinColors[3].ToColor(), player.originalMaterial!.color);
        Assert.Contains(f.Game.Log.Lines, l => l.Contains("999"));
    }

    [Fact]
    public void TheModelIsACopyUnderMainWithItsPartsAndAnimatorBound()
    {
        using var f = new CharacterFixture();
        var player = f.Dressed(skin: 1);

        Assert.Same(player.main!.Transform, player.model!.Transform.Parent);
        // The player's hat and modelAnimator must be the same objects as its skin's; references to
        // another model would leave this one still when they are changed.
        Assert.Same(player.skin!.hat, player.hat);
        Assert.Same(player.skin.animator, player.modelAnimator);
        Assert.NotNull(player.skin.eye);
        Assert.NotNull(player.skin.lL);
        Assert.NotNull(player.skin.rL);
        Assert.NotNull(player.skin.shadow);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    [InlineData(-2, false)]
    [InlineData(10_000, false)]
    public void TheSavedHatShowsExactlyWhenItIsARealHat(int stored, bool shown)
    {
        using var f = new CharacterFixture();
        var player = f.Dressed(hat: stored);

        // Zero, a negative index and one beyond the catalogue all leave the hat hidden, without an
        // exception.
        Assert.Equal(shown, player.hat!.enabled);
        if (shown) Assert.Same(f.Resources.hatsDataSO.hats[stored], player.hat.sprite);
    }

    [Fact]
    public void SetHatChangesTheSpriteWithoutSwitchingItOnAndHatZeroTakesItOff()
    {
        using var f = new CharacterFixture();
        var player = f.Wearing();
        var hats = f.Resources.hatsDataSO.hats;

        player.SetHat(4);
        Assert.Same(hats[4], player.hat!.sprite);
        // For a real hat SetHat swaps the sprite and leaves enabled as it was, so whoever dresses
        // a player must switch the renderer on. Hat 6 below keeps an enabled hat on, and hat 0 is
        // the case that writes enabled itself.
        Assert.False(player.hat.enabled);

        player.hat.enabled = true;
        player.SetHat(6);
        Assert.Same(hats[6], player.hat.sprite);
        Assert.True(player.hat.enabled);

        player.SetHat(0);
        Assert.False(player.hat.enabled);
    }

    [Fact]
    public void RivalTintsComeFromTheMatchPaletteOnTheirOwnMaterial()
    {
        using var f = new CharacterFixture();
        var a = f.Wearing();
        var b = f.Wearing();

        a.SetUpMaterial(2);
        b.SetUpMaterial(5);

        // The first player is checked after the second was tinted: on a shared material, index 5
        // would have overwritten index 2 here.
        Assert.Equal(f.Resources.skinColors[2].ToColor(), a.modelSpriteRenderer!.TintColor);
        Assert.Equal(f.Resources.skinColors[5].ToColor(), b.modelSpriteRenderer!.TintColor);
        Assert.NotSame(a.originalMaterial, b.originalMaterial);
    }
}
