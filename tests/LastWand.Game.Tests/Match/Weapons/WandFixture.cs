/*
 * Builds a small match, puts a hero in it and hangs a wand on that hero, then runs one frame so
 * that tests start from a wand already updated once. Tests steer through Aim and Release, which
 * write the match's aim direction, and must step the match before the wand reacts.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Weapons;

namespace LastWand.Game.Tests.Match.Weapons;

/// <summary>The hero's wand as the hero template attaches it, on a hero that stands still at the origin.</summary>
internal sealed class WandFixture : IDisposable
{
    public WandFixture(bool vip = false, bool sounds = true)
    {
        Match = new MatchPieceFixture(vip, sounds);
        var heroObject = new GameObject("Hero") { tag = HeroSI.TAG };
        // Disabled as it is added, so the hero's own frame updates do not interfere with the wand.
        Hero = heroObject.AddComponent<HeroSI>(h => h.Enabled = false);
        Wand = WandTemplate.Attach(Hero);
        Match.WandSwitch.currentSectionIndex = 0;
        Match.Step();
    }

    public MatchPieceFixture Match { get; }

    public HeroSI Hero { get; }

    public WandSI Wand { get; }

    public Vector2 Tip => new(Wand.tip!.Transform.Position.X, Wand.tip.Transform.Position.Y);

    public void Aim(Vector2 direction) => Match.Aim.direction = direction;

    public void Release() => Match.Aim.direction = Vector2.Zero;

    public void Dispose() => Match.Dispose();
}
