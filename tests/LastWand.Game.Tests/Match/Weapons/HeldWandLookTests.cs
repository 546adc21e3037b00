using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Weapons;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Match.Weapons;

/// <summary>The wand as a player sees it in the hero's hand: which way it points, and where it draws among the characters.</summary>
public sealed class HeldWandLookTests
{
    public enum Moment { Waiting, ActiveAiming, ActiveResting, End, EndStaged }

    public static TheoryData<Moment, bool> Moments()
    {
        var data = new TheoryData<Moment, bool>();
        foreach (var moment in Enum.GetValues<Moment>())
            foreach (var right in new[] { true, false })
                data.Add(moment, right);
        return data;
    }

    // The wand's length runs along its own x; its tip must lie on the side the eyes look (or along the aim) and it
    // must never be upside down.
    [Theory]
    [MemberData(nameof(Moments))]
    public void TheWandPointsTheWayTheHeroLooksAndStaysUpright(Moment moment, bool facesRight)
    {
        using var f = new HeroFixture();
        var side = facesRight ? 1f : -1f;
        var aim = new Vector2(side, 0.4f);
        f.Game.Host.StepSeconds(WeaponStructureSI.PRE_GAME_DELAY + 0.1f);
        f.Hero.FlipSprite(new Vector2(side, 0f));
        if (moment != Moment.Waiting)
        {
            f.State = GameState.Active;
            f.Release();
        }
        if (moment == Moment.ActiveAiming) f.HoldAimStick(aim);
        if (moment is Moment.End or Moment.EndStaged) f.State = GameState.End;
        if (moment == Moment.EndStaged) f.Hero.Transform.LocalScale = new Vector3(2.75f, 2.75f, 2.75f);
        f.Game.Host.Step(2);

        var eyesLookRight = f.Hero.main!.Transform.TransformPoint(Vector3.UnitX).X > f.Hero.main.Transform.Position.X;
        Assert.Equal(facesRight, eyesLookRight);
        var wand = WandSprite(f.Hero).Transform;
        var along = wand.TransformPoint(Vector3.UnitX) - wand.Position;
        var up = wand.TransformPoint(Vector3.UnitY) - wand.Position;
        Assert.True(MathF.Sign(along.X) == MathF.Sign(side), $"the wand points {along} while the hero looks {(facesRight ? "right" : "left")}");
        Assert.True(up.Y > 0f, $"the wand is upside down ({up})");
        if (moment == Moment.ActiveAiming)
        {
            var pointing = Vector2.Normalize(new Vector2(along.X, along.Y));
            Assert.Equal(Vector2.Normalize(aim).X, pointing.X, 3);
            Assert.Equal(Vector2.Normalize(aim).Y, pointing.Y, 3);
        }
    }

    // A rival a hair lower stands in front of the hero; facing either way, the hero's wand and body draw together,
    // wand last, and never between the rival's parts.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWandAndAnIceBlockDrawWithTheirCharacterInFrontOfItsParts(bool facesRight)
    {
        using var f = new HeroFixture();
        f.Mode.iceCube = EffectTemplates.IceCube;
        var rival = f.Rival(0.3f, -0.01f);
        var order = GameObject.Instantiate(() => new GameObject("Order").AddComponent<SpriteRendererOrderSystem>().GameObject)
            .GetComponent<SpriteRendererOrderSystem>()!;
        order.AddPlayer(f.Hero.Transform);
        order.AddPlayer(rival.Transform);
        f.Hero.FlipSprite(new Vector2(facesRight ? 1f : -1f, 0f));
        rival.FlipSprite(new Vector2(facesRight ? -1f : 1f, 0f));
        rival.ToFreeze();
        f.Game.Host.Step(2);

        var drawn = new List<(Player Owner, Renderer Part)>();
        foreach (var item in new RenderQueue().Build(f.Game.World))
        {
            if (item.SortingOrder != 0 || !item.Renderer.GameObject.ActiveInHierarchy) continue;
            var owner = item.Renderer.GetComponentInParent<Player>();
            if (owner != null) drawn.Add((owner, item.Renderer));
        }
        var owners = drawn.Select(d => d.Owner).ToList();
        // Each character is drawn as one run: the hero's whole run, then the rival's.
        Assert.Equal(owners.Count(o => o == f.Hero), owners.IndexOf(rival));
        Assert.All(owners.Skip(owners.IndexOf(rival)), o => Assert.Same(rival, o));
        Assert.Same(WandSprite(f.Hero), drawn.Last(d => d.Owner == f.Hero).Part);
        var cube = rival.iceCube!.GetComponentsInChildren<SpriteRenderer>().First();
        Assert.Same(rival.SortingGroup, cube.sortingGroup);
        Assert.True(drawn.FindIndex(d => d.Part == cube) > drawn.FindIndex(d => d.Part == rival.hat), "the ice block draws under the rival's hat");
    }

    private static SpriteRenderer WandSprite(HeroSI hero) =>
        hero.GetComponentsInChildren<SpriteRenderer>().First(r => r.GameObject.name == "Wand");
}
