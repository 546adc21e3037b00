/*
 * Checks that rivals share no nickname, both in a full match scene and on a bare four-name deck
 * drawn with a seeded random source.
 */
using LastWand.Engine.Mathematics;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Tests.Match;

public class NameDeckTests
{
    [Fact]
    public void ACrowdOfThreeHundredWearsThreeHundredDifferentNames()
    {
        using var scene = new MatchScene(size: 2);
        scene.T.Host.Step(2);
        var rivals = scene.Match.players.Select(p => p.GetComponent<RivalSI>()).OfType<RivalSI>().ToList();
        var names = rivals.Select(r => r.nickname!.text).ToList();
        // The hero counts as a player but carries no RivalSI, hence 299 names for 300 players.
        Assert.Equal((300, 299), (scene.Match.players.Count, names.Count));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void NamesComeBackOnlyOnceTheListIsUsedUpAndNeverTheHeros()
    {
        // "me" rules out "Me" despite the different case, which leaves three names, so each round
        // of three draws must use up the list exactly.
        var deck = new NameDeck(new[] { "Ann", "Bob", "Cy", "Me" }, "me");
        var random = new GameRandom(3);
        var first = Enumerable.Range(0, 3).Select(_ => deck.Next(random)).ToList();
        var second = Enumerable.Range(0, 3).Select(_ => deck.Next(random)).ToList();
        Assert.Equal(new[] { "Ann", "Bob", "Cy" }, first.OrderBy(n => n));
        Assert.Equal(new[] { "Ann", "Bob", "Cy" }, second.OrderBy(n => n));
        Assert.Equal("", new NameDeck(new[] { "Me" }, "Me").Next(random));
    }
}
