/*
 * Checks the order in which the sprites of two overlapping characters are drawn.
 * SpriteRendererOrderSystem gives the characters their depth during a step, then a RenderQueue
 * built from the world yields the draw order to compare. The four cases cover both facings of both
 * characters.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

public class CharacterDrawOrderTests
{
    private static readonly string[] BACK_TO_FRONT =
        { SkinModels.SHADOW, SkinModels.LEFT_LEG, SkinModels.RIGHT_LEG, SkinModels.BODY, SkinModels.EYE, SkinModels.HAT };

    // Two characters as the match places them: the draw-order system sets each root's z from its height.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PartsKeepTheirOrderWhicheverWayTheCharacterFacesAndNeverMixWithANeighbours(bool upperFacesRight, bool lowerFacesRight)
    {
        using var f = new CharacterFixture();
        var upper = f.Dressed(hat: 2);
        var lower = f.Dressed(hat: 3);
        // The two stand only 0.01 apart in height and 0.05 sideways, so their parts would easily
        // interleave. The upper one must be drawn first and so end up behind.
        upper.Transform.Position = new Vector3(0f, 1.01f, 0f);
        lower.Transform.Position = new Vector3(0.05f, 1f, 0f);
        upper.FlipSprite(new Vector2(upperFacesRight ? 1f : -1f, 0f));
        lower.FlipSprite(new Vector2(lowerFacesRight ? 1f : -1f, 0f));
        var order = GameObject.Instantiate(() => new GameObject("Order").AddComponent<SpriteRendererOrderSystem>().GameObject)
            .GetComponent<SpriteRendererOrderSystem>()!;
        order.AddPlayer(upper.Transform);
        order.AddPlayer(lower.Transform);
        f.Game.Host.Step();

        var drawn = new List<(Player Owner, string Part)>();
        foreach (var item in new RenderQueue().Build(f.Game.World))
        {
            // Leaves out renderers on other sorting orders, and below those without a Player above
            // them, so that just the body parts remain.
            if (item.SortingOrder != 0) continue;
            var owner = item.Renderer.GetComponentInParent<Player>();
            if (owner != null) drawn.Add((owner, item.Renderer.GameObject.name));
        }
        // Twelve entries: the upper character's six parts from back to front, then the lower one's
        // six.
        var expected = BACK_TO_FRONT.Select(p => (upper, p)).Concat(BACK_TO_FRONT.Select(p => (lower, p)));
        Assert.Equal(expected, drawn.Select(d => (d.Owner, d.Part)));
    }
}
