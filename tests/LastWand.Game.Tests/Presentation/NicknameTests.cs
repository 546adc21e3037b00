/*
 * Checks the name label over a player and the three-piece plate behind it: text and colour, when
 * the plate shows, how it stretches, its draw order and its height above hats. Players come from
 * CharacterFixture, bare or with a chosen hat. Where the plate's look or a changed hat is checked,
 * the host is stepped first so that the change can take effect.
 */
using LastWand.Engine.Rendering;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class NicknameTests
{
    /// <summary>
    /// Inactive pieces are included so that a hidden plate can be checked too. The tests rely on
    /// the order: 0 is the left end, 1 the stretching middle and 2 the right end.
    /// </summary>
    private static SpriteRenderer[] Plate(Player player) =>
        player.nickname!.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(7)]
    public void TheLabelTakesTheTextAndTheNicknameColour(int colorIndex)
    {
        using var f = new CharacterFixture();
        var player = f.Wearing();

        player.SetNickname("Player4821", colorIndex);

        Assert.Equal("Player4821", player.nickname!.text);
        // An index past the end of the palette falls back to colour 0, and the expected value
        // follows the palette's length instead of assuming it.
        var want = colorIndex < f.Resources.nicknameColors.Length ? colorIndex : 0;
        Assert.Equal(f.Resources.nicknameColors[want].ToColor(), player.nickname.color);
    }

    [Fact]
    public void ThePlateShowsWithANameStretchesWithItAndHidesWithTheLabel()
    {
        using var f = new CharacterFixture();
        var player = f.Wearing();
        var plate = Plate(player);
        Assert.Equal(3, plate.Length);

        f.Game.Host.Step();
        // The host has stepped but no name is set, so an empty label must keep its plate hidden.
        Assert.All(plate, p => Assert.False(p.IsVisible));

        player.SetNickname("Bo", 0);
        f.Game.Host.Step();
        Assert.All(plate, p => Assert.True(p.IsVisible));
        var shortWidth = plate[1].WorldBounds.width;

        player.SetNickname("Wandering Wizard", 0);
        f.Game.Host.Step();
        // The name grows from 2 to 16 characters, and the middle piece must become more than three
        // times as wide.
        Assert.True(plate[1].WorldBounds.width > shortWidth * 3);
        // The ends may touch the middle but not run into it; 1e-4 allows for float rounding.
        Assert.True(plate[0].WorldBounds.XMax <= plate[1].WorldBounds.XMin + 1e-4f);
        Assert.True(plate[2].WorldBounds.XMin >= plate[1].WorldBounds.XMax - 1e-4f);

        player.nickname!.enabled = false;
        f.Game.Host.Step();
        Assert.All(plate, p => Assert.False(p.IsVisible));

        // The label is enabled again first, so that the inactive object alone has to hide the
        // plate this time.
        player.nickname.enabled = true;
        player.nickname.GameObject.SetActive(false);
        f.Game.Host.Step();
        Assert.All(plate, p => Assert.False(p.IsVisible));
        Assert.False(player.nickname.IsVisible);
    }

    [Fact]
    public void NamesDrawOverTheCrowdAndDoNotTurnWithTheModel()
    {
        using var f = new CharacterFixture();
        var player = f.Wearing();
        player.SetNickname("Lefty", 0);

        player.FlipSprite(new System.Numerics.Vector2(-1f, 0f));

        // As the label does not hang under main, a turn or mirroring of main cannot reach the
        // text.
        Assert.False(player.nickname!.Transform.IsChildOf(player.main!.Transform));
        Assert.True(player.nickname.sortingOrder > player.modelSpriteRenderer!.sortingOrder);
        Assert.All(Plate(player), p => Assert.Equal(player.nickname.sortingOrder, p.sortingOrder));
    }

    [Fact]
    public void TheNameRisesAboveATallHatAndComesBackWhenItIsTakenOff()
    {
        using var f = new CharacterFixture();
        var bare = f.Dressed(hat: 0);
        var tall = f.Dressed(hat: 3);
        bare.SetNickname("Bare", 0);
        tall.SetNickname("Tall", 0);
        f.Game.Host.Step();

        var plateBottom = tall.nickname!.GameObject.GetComponentsInChildren<SpriteRenderer>()[0].WorldBounds.YMin;
        // HatTop gives a height measured from the hat's own position, so that position is added to
        // compare it with the plate's world bounds.
        var hatTop = tall.hat!.Transform.Position.Y + NicknamePlate.HatTop(tall.hat.sprite!);
        Assert.True(plateBottom > hatTop, $"plate bottom {plateBottom} above hat top {hatTop}");
        Assert.True(tall.nickname.Transform.Position.Y >= bare.nickname!.Transform.Position.Y);

        tall.SetHat(0);
        f.Game.Host.Step();
        // Local heights are compared because the two players need not stand at the same place.
        Assert.Equal(bare.nickname.Transform.LocalPosition.Y, tall.nickname.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void TheNameClearsEveryHatAndStaysPutWithoutOne()
    {
        using var f = new CharacterFixture();
        var bare = f.Dressed(hat: 0);
        var bareHeight = bare.nickname!.Transform.LocalPosition.Y;
        // Starts at 1 because hat 0 stands for no hat, which is the bare case measured above.
        for (var hat = 1; hat < f.Resources.hatsDataSO.hats.Count; hat++)
        {
            var player = f.Dressed(hat: hat);
            // Subtracting the player's height makes the hat top relative to the player, like the
            // label's local position it is compared with.
            var hatTop = player.hat!.Transform.Position.Y + Player.PaintedTop(player.hat.sprite!) - player.Transform.Position.Y;
            var name = player.nickname!.Transform.LocalPosition.Y;
            // The plate reaches about a tenth of a unit below the name's middle.
            Assert.True(name - 0.1f > hatTop, $"hat {hat}: its paint reaches {hatTop:F2}, the name sits at {name:F2}");
            Assert.True(name >= bareHeight);
        }
        // A fresh bare player after the whole run of hats must get exactly the first height, so no
        // hat may leave a trace in shared state.
        Assert.Equal(bareHeight, f.Dressed(hat: 0).nickname!.Transform.LocalPosition.Y);
    }
}
