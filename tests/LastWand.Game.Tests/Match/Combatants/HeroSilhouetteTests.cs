/*
 * Stands one rival near a hero at (3, 3) and checks that the silhouette's cover flag, its alpha
 * and its drawn copies agree. A rival with a lower y is in front of the hero, so it covers the
 * hero only when it also overlaps it.
 */
using System.Numerics;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Tests.Match.Combatants;

public class HeroSilhouetteTests
{
    [Theory]
    [InlineData(0.1f, -0.4f, true)]    // just in front, overlapping: covered
    [InlineData(0.1f, 0.4f, false)]    // behind the hero: the hero is drawn over it
    [InlineData(1.2f, -0.4f, false)]   // beside, clear of it
    public void ARivalInFrontOfTheHeroBringsOutItsSilhouetteOverTheCrowd(float dx, float dy, bool covered)
    {
        using var f = new HeroFixture(heroAt: new Vector2(3f, 3f));
        var silhouette = f.Hero.GetComponent<HeroSilhouette>()!;
        f.Rival(3f + dx, 3f + dy);
        // Gives the alpha time to settle at one of its two end values.
        f.Game.Host.StepSeconds(0.2f);
        Assert.Equal(covered, silhouette.IsCovered);
        Assert.Equal(covered ? HeroSilhouette.COVERED_ALPHA : 0f, silhouette.Alpha, 3);
        var copies = f.Hero.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>().Where(r => r.GameObject.name == "Silhouette").ToList();
        if (!covered) return;
        Assert.NotEmpty(copies);
        // A sorting order above zero puts the copy over the characters.
        Assert.Contains(copies, c => c.IsVisible && c.sortingOrder > 0);
    }
}
