using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;

namespace LastWand.Game.Tests.Match.Floor;

/// <summary>
/// The floor controller as the match scene has it, over a 10 × 4 map with one safe island of four nodes,
/// (2, 1) to (3, 2), that is world (1, 0.5) to (1.5, 1); the camera sees the whole map.
/// </summary>
internal sealed class FloorFixture : IDisposable
{
    public static readonly Vector2 SAFE = new(1f, 1f);
    public static readonly Vector2 UNSAFE = new(3f, 1f);

    public FloorFixture(bool vip = false, int floorHints = 5, string[]? map = null)
    {
        Match = new MatchPieceFixture(vip, sounds: true, floorHints, map: map ?? new[]
        {
            "..........",
            "..++......",
            "..+A......",
            "..........",
        });
        var root = GameObject.Instantiate(FloorControllerTemplate.Create);
        Floor = root.GetComponent<FloorControllerSI>()!;
        Overlay = root.GetComponentInChildren<HazardOverlay>()!;
        // The match controller stays switched off here, so it takes the floor up by hand as its set-up would.
        Match.Match.TakeUpTheFloor();
        Match.Step(2);
    }

    public MatchPieceFixture Match { get; }

    public FloorControllerSI Floor { get; }

    public HazardOverlay Overlay { get; }

    /// <summary>Releases the floor switch on <paramref name="kind"/>, as the HUD does.</summary>
    public void Fire(int kind)
    {
        Match.FloorSwitch.currentSectionIndex = kind;
        Match.FloorSwitch.hasBeenClicked = true;
    }

    /// <summary>A rival standing at <paramref name="at"/>, frozen so that only the floor can move it on.</summary>
    public RivalSI StandingRival(Vector2 at)
    {
        var rival = Match.Rival(at);
        rival.Enabled = true;
        rival.isFrozen = true;
        return rival;
    }

    /// <summary>A body lying at <paramref name="at"/> in the match's dead-body list.</summary>
    public RivalSI Body(Vector2 at)
    {
        var rival = Match.Rival(at, "Dead");
        rival.isDied = true;
        Match.Match.deadBodies.Add(rival.GameObject);
        return rival;
    }

    public void Dispose() => Match.Dispose();
}
