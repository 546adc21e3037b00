/*
 * Measures whether parts of the end screen collide with the hero staged behind it. A HeroFixture
 * supplies the match, ActivateEndScreen stages the scene, and one step settles the layout before
 * anything is read. UI elements give their rectangles directly, while world sprites go through
 * OnScreen, so both end up in screen pixels where Overlap and Inside can compare them. The window
 * size, the prefab and the result all have to be set before ActivateEndScreen runs.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Match;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Game.Tests.Presentation;

/// <summary>The end screen as the match stages it, measured in screen pixels at the window sizes a player uses.</summary>
public sealed class EndScreenLayoutTests
{
    /// <summary>
    /// Two results times five window sizes give ten cases. 1680 by 1050 is the one clearly narrower
    /// shape, at 1.6 to 1 instead of about 1.78.
    /// </summary>
    public static TheoryData<bool, int, int> Cases()
    {
        var data = new TheoryData<bool, int, int>();
        foreach (var victory in new[] { true, false })
            foreach (var (w, h) in new[] { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (1680, 1050) })
                data.Add(victory, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStatusAndEmblemsStayClearOfTheStagedHeroInEveryHatAndTheNamePlateClearOfTheRibbon(bool victory, int width, int height)
    {
        using var f = new HeroFixture();
        f.Game.World.Screen.Resize(width, height);
        GameObject? endScreen = null;
        // Wrapping the factory keeps a reference to the very screen the match creates, so its
        // elements can be searched afterwards.
        f.Mode.endGameUIPrefab = () => endScreen = EndGameUITemplate.Create();
        f.Mode.endGameStatus = victory;
        f.Mode.ActivateEndScreen();
        f.Game.Host.Step();
        var camera = Camera.Main!;
        var screen = endScreen!.GetComponentsInChildren<RectTransform>();
        // Only an active element counts, so the rectangle belongs to what the player sees under
        // this result. A missing name throws here rather than passing unnoticed.
        Rect Element(string name) => screen.First(r => r.GameObject.name == name && r.GameObject.ActiveInHierarchy).Rect;
        var status = Element("StatusText");
        var emblems = new[] { Element("EmblemLeft"), Element("EmblemRight") };
        var ribbon = Element("Ribbon");
        // The results under the status, their record marks included whether or not this match set one.
        var results = Enumerable.Range(0, 3).SelectMany(i => new[] { "ResultValue" + i, "ResultLabel" + i, "NewRecord" + i })
            .Select(n => (Name: n, Rect: endScreen.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.name == n).Rect)).ToList();
        var view = new Rect(0, 0, width, height);

        // Index 0 is left out and every other hat is tried. The UI rectangles are read once above,
        // while the hero is measured again on each pass because its outline changes with the hat.
        for (int hat = 1; hat < f.Resources.hatsDataSO.hats.Count; hat++)
        {
            f.Hero.SetHat(hat);
            f.Hero.hat!.enabled = true;
            var skin = f.Hero.skin!;
            var wand = f.Hero.GetComponentsInChildren<SpriteRenderer>().First(r => r.GameObject.name == "Wand");
            var hero = OnScreen(camera, new[] { skin.body!, skin.eye!, skin.hat!, skin.lL!, skin.rL!, wand });
            // Screen Y grows upward, so the status must lie wholly above the hero, hat included.
            // Emblems and results may sit beside the hero and only have to avoid overlapping.
            Assert.True(status.YMin > hero.YMax, $"hat {hat}: the status ({status}) runs into the hero ({hero})");
            foreach (var emblem in emblems) Assert.False(Overlap(emblem, hero), $"hat {hat}: an emblem ({emblem}) covers the hero ({hero})");
            foreach (var (name, rect) in results) Assert.False(Overlap(rect, hero), $"hat {hat}: {name} ({rect}) runs into the hero ({hero})");
        }
        foreach (var emblem in emblems)
        {
            Assert.False(Overlap(emblem, status), $"an emblem ({emblem}) covers the status ({status})");
            Assert.True(Inside(emblem, view), $"an emblem ({emblem}) leaves the screen");
        }
        Assert.True(Inside(status, view));

        var plate = OnScreen(camera, f.Hero.GetComponentInChildren<NicknamePlate>()!.GameObject.GetComponentsInChildren<SpriteRenderer>());
        Assert.True(Inside(plate, view), $"the name plate ({plate}) leaves the screen");
        Assert.False(Overlap(plate, ribbon), $"the name plate ({plate}) sits on the ribbon ({ribbon})");
    }

    // Names draw over the arena and the end screen alike; only the staged hero's may stay.
    [Fact]
    public void TheRivalsStillStandingPutTheirNamesAwayWhenTheEndScreenOpens()
    {
        using var f = new HeroFixture();
        var rival = f.Rival(3f, 1f);
        f.Mode.endGameUIPrefab = EndGameUITemplate.Create;
        // A defeat is the result that leaves rivals standing, so there is a name to put away.
        f.Mode.endGameStatus = false;
        f.Mode.ActivateEndScreen();
        f.Game.Host.Step();

        Assert.False(rival.nickname!.GameObject.ActiveInHierarchy);
        Assert.True(f.Hero.nickname!.GameObject.ActiveInHierarchy);
    }

    private static Rect OnScreen(Camera camera, IEnumerable<SpriteRenderer> renderers)
    {
        // The bounds start inside out so that the first sprite replaces both. With no sprites they
        // would stay inverted, so callers must pass at least one.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in renderers)
        {
            // Two opposite corners are enough to bound a sprite on screen as long as the camera
            // isn't rolled.
            var b = r.WorldBounds;
            var a = camera.WorldToScreenPoint(new Vector3(b.Min, 0f));
            var c = camera.WorldToScreenPoint(new Vector3(b.Max, 0f));
            min = Vector2.Min(min, new Vector2(a.X, a.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap: one ending
    /// at 100 and another starting at 100 are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Half a pixel of slack absorbs rounding: an edge at -0.4 still counts as inside a view
    /// starting at 0, one at -0.6 doesn't.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
