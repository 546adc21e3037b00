/*
 * Builds match scenes from one seed after another until each shipped map has come up, and compares
 * the first counter text reported on each with the full total for the size. The scene is never
 * stepped, so the text has to arrive while the scene is being built.
 */
using System.Numerics;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match;

namespace LastWand.Game.Tests.Match;

/// <summary>The first wave fills the size on every shipped map, so the counter opens at the full total.</summary>
public class FirstCounterTests
{
    private sealed class FirstCounter : IMatchObserver
    {
        public string? Text { get; private set; }

        public void OnState(GameState state) { }

        public void OnSpawn(string kind, Vector2 position, bool replacement) { }

        public void OnDeath(string victim, string cause, string? killer, Vector2 position) { }

        /// <summary>
        /// Only the first text is kept; later refreshes leave it alone.
        /// </summary>
        public void OnCounter(string text, int remainder) => Text ??= text;

        public void OnDeadBodies(int count) { }

        public void OnPickup(string name) { }

        public void OnEnd(HeroResult result) { }
    }

    [Theory]
    [InlineData(0, "100/100")]
    [InlineData(1, "1000/1000")]
    [InlineData(2, "1000000/1000000")]
    public void TheFirstCounterReadsTheFullSizeOnEveryShippedMap(int size, string expected)
    {
        var shipped = MapLibrary.LoadAll().maps.Select(m => m.map.name).ToHashSet();
        var seen = new Dictionary<string, string>();
        // The seed decides which map comes up, so up to 59 are tried, stopping once all names are
        // seen.
        for (int seed = 1; seed < 60 && seen.Count < shipped.Count; seed++)
        {
            var first = new FirstCounter();
            using var scene = new MatchScene(size, seed: seed, observer: first);
            seen.TryAdd(scene.Match.mapData!.mapName, first.Text!);
        }
        // Fails if the seeds ran out before some map came up, so none goes unchecked.
        Assert.Equal(shipped.OrderBy(n => n), seen.Keys.OrderBy(n => n));
        Assert.All(seen, s => Assert.Equal(expected, s.Value));
    }
}
