/*
 * Checks the bot's judgement without running a match. Each test builds a BotBrain on one of the
 * fixture's small maps, describes a moment in a BotView, and reads the command that Decide
 * returns. Single decisions cover aiming, killing, teleporting, fleeing and fetching pickups. The
 * floor tests call Decide repeatedly on the same brain, because it remembers whose turn it is
 * among floor kinds and wands. View positions are in world units, two map nodes to a unit.
 */
using System.Numerics;
using LastWand.Game.Bot;
using Xunit;
using static LastWand.Game.Tests.Bot.BotFixture;

namespace LastWand.Game.Tests.Bot;

public sealed class BotBrainTests
{
    /// <summary>
    /// The middle of the 20 × 20 open floor, so the walls are far from every offset used with it.
    /// </summary>
    private static readonly Vector2 HERO = new(10f, 10f);

    public static TheoryData<string, Vector2[], int, Vector2> AimCases => new()
    {
        // name, rivals (offsets from the hero), rival whose line is walled off (−1: none), expected aim
        { "the one rival in reach", new[] { new Vector2(2f, 0f) }, -1, Vector2.UnitX },
        { "the nearest of two", new[] { new Vector2(2.5f, 0f), new Vector2(0f, 1.5f) }, -1, Vector2.UnitY },
        { "past a nearer one behind a wall", new[] { new Vector2(0f, 1.5f), new Vector2(-2.5f, 0f) }, 0, -Vector2.UnitX },
        { "nobody beyond the ray's reach", new[] { new Vector2(3.2f, 0f) }, -1, Vector2.Zero },
        { "nobody when every line is walled", new[] { new Vector2(1f, 0f) }, 0, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(AimCases))]
    public void TheWandAimsAtTheNearestRivalItCanHit(string name, Vector2[] offsets, int walled, Vector2 expected)
    {
        var brain = new BotBrain(Open());
        var view = View(HERO, offsets.Select(o => HERO + o).ToArray());
        if (walled >= 0)
        {
            // The shot test compares the target point exactly, so only the chosen rival is walled
            // off and lines to the others stay clear.
            var blocked = view.Rivals[walled].Centre;
            view.ClearShot = (_, to) => to != blocked;
        }

        var aim = brain.Decide(view).Aim;

        // The expected aims are unit vectors or zero, so this checks length as well as direction;
        // the small tolerance allows for rounding when the offset is normalised.
        Assert.True(Vector2.Distance(expected, aim) < 1e-4f, $"{name}: aimed {aim}, expected {expected}");
    }

    [Theory]
    [InlineData(100f, true, 2.5f, true)]
    [InlineData(20f, true, 2.5f, false)] // low: let it refill
    [InlineData(20f, true, 1.2f, true)] // low, but the rival is about to strike
    [InlineData(100f, false, 1.2f, false)] // dry: the wand cannot cast
    public void ManaIsSpentOnlyWhenItPays(float mana, bool canCast, float rivalDistance, bool casts)
    {
        var brain = new BotBrain(Open());
        var view = View(HERO, HERO + new Vector2(rivalDistance, 0f));
        view.Mana = mana;
        view.CanCast = canCast;

        // A cast has no flag of its own in the command: any aim other than zero counts as one.
        Assert.Equal(casts, brain.Decide(view).Aim != Vector2.Zero);
    }

    /// <summary>
    /// The wand has priority: in the last case the rival is at the same distance as in the first
    /// and the button is ready, yet no kill is ordered because the wand can cast.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1.0f, true)] // the wand is dry: the kill button takes the rival at hand
    [InlineData(false, true, 1.2f, false)] // out of the kill's reach
    [InlineData(false, false, 1.0f, false)] // cooling down
    [InlineData(true, true, 1.0f, false)] // the wand takes it without a lunge into the crowd
    public void TheKillButtonIsForARivalAtHandWhenTheWandCannotTakeIt(bool canCast, bool ready, float distance, bool kills)
    {
        var brain = new BotBrain(Open());
        var view = View(HERO, HERO + new Vector2(distance, 0f));
        view.CanCast = canCast;
        view.KillReady = ready;

        Assert.Equal(kills, brain.Decide(view).Kill);
    }

    [Theory]
    [InlineData(1.5f, true, false)] // in the ring's reach: area kill
    [InlineData(2.5f, false, false)] // in the wand's reach: neither
    [InlineData(5f, false, true)] // far off: teleport onto it
    public void WithTheExtraAbilitiesItAreaKillsNearAndTeleportsFar(float distance, bool areaKill, bool teleport)
    {
        var brain = new BotBrain(Open());
        var view = View(HERO, HERO + new Vector2(distance, 0f));
        // With Vip set, the same Kill flag stands for the area kill and reaches further: it is
        // expected at 1.5 units, while the plain kill is already refused at 1.2.
        view.Vip = true;
        view.TeleportReady = true;

        var command = brain.Decide(view);

        Assert.Equal(areaKill, command.Kill);
        Assert.Equal(teleport, command.Teleport);
    }

    [Fact]
    public void TheFloorIsFiredOnlyBesideASafeIslandAndThenTheHeroStandsOnIt()
    {
        // The island spans world 1 to 3 on both axes. From x = 8.5 the hero must walk left before
        // firing; from 4.5, still outside the island, it is near enough to fire first and walk on
        // afterwards.
        var brain = new BotBrain(Island());
        var far = View(new Vector2(8.5f, 2f), new Vector2(9f, 4f));
        far.FloorSwitchReady = true;
        var command = brain.Decide(far);
        Assert.Equal(-1, command.Floor);
        Assert.True(command.Move.X < -0.5f, $"heads for the island first, moved {command.Move}");

        var near = View(new Vector2(4.5f, 2f), new Vector2(9f, 4f));
        near.FloorSwitchReady = true;
        Assert.Equal(0, brain.Decide(near).Floor);

        // The hazard runs: walk onto the island's solid middle and stand there until it is over.
        var hero = near.Hero;
        // Each move is fed back into the next view, at 2.5 units a second and 60 frames a second.
        // The floor turns deadly after frame 180, so the hero has three seconds for a walk of
        // about two units.
        for (int frame = 0; frame < 240; frame++)
        {
            var view = View(hero, new Vector2(9f, 4f));
            view.GameTime = 10f + frame / 60f;
            view.FloorRunning = true;
            view.FloorDeadly = frame > 180;
            hero += brain.Decide(view).Move * (2.5f / 60f);
        }
        // The solid nodes are the island's inner 3 × 3, so a hero stopped on the outer ring would
        // fail here.
        Assert.True(brain.Map.SolidSafeNodes.Any(n => Vector2.Distance(brain.Map.Position(n), hero) < 0.1f), $"stood at {hero}");
        var standing = View(hero, new Vector2(9f, 4f));
        standing.FloorRunning = standing.FloorDeadly = true;
        standing.GameTime = 20f;
        // Exactly zero is required: once on its spot the hero must not jitter while the floor is
        // deadly.
        Assert.Equal(Vector2.Zero, brain.Decide(standing).Move);
    }

    [Fact]
    public void FloorKindsTakeTurnsAndTheWandChangesAfterEachHazard()
    {
        // One brain serves all five hazards, since the turns are kept in it. The four kinds wrap
        // round, so the fifth hazard is kind 0 again, while the wand flips between 1 and 0.
        var brain = new BotBrain(Island());
        var kinds = new List<int>();
        var wands = new List<int>();
        for (int hazard = 0; hazard < 5; hazard++)
        {
            var view = View(ISLAND_MIDDLE, new Vector2(9f, 4f));
            view.FloorSwitchReady = true;
            view.GameTime = 10f + hazard * 20f;
            kinds.Add(brain.Decide(view).Floor);
            // Read after Decide, which changes the wand along with firing; that is why the first
            // entry is 1.
            wands.Add(brain.Wand);
        }

        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, kinds);
        Assert.Equal(new[] { 1, 0, 1, 0, 1 }, wands);
    }

    [Theory]
    [InlineData(20f, true, false)] // no mana to hold an island with
    [InlineData(100f, false, false)] // the switch is cooling down
    [InlineData(100f, true, true)]
    public void TheFloorWaitsForTheSwitchAndTheManaToHoldTheIsland(float mana, bool ready, bool fires)
    {
        var brain = new BotBrain(Island());
        var view = View(ISLAND_MIDDLE, new Vector2(9f, 4f));
        view.Mana = mana;
        view.FloorSwitchReady = ready;

        // Kind 0 is a real floor, so "not fired" is −1 and the test is >= 0, not > 0.
        Assert.Equal(fires, brain.Decide(view).Floor >= 0);
    }

    [Fact]
    public void WithoutManaItStepsOutOfARivalsReach()
    {
        // With neither wand nor kill button the bot can only give way. The rival stands to the
        // right, so a retreat has a negative X; the loose bound leaves room for a slanting path.
        var brain = new BotBrain(Open());
        var view = View(HERO, HERO + new Vector2(0.8f, 0f));
        view.CanCast = false;
        view.KillReady = false;

        Assert.True(brain.Decide(view).Move.X < -0.3f);
    }

    [Fact]
    public void AWoundedHeroWalksToTheNearestHeart()
    {
        var brain = new BotBrain(Open());
        // The mana is nearer (2 units against 3) and on the other side, so walking left proves
        // that the wound, not the distance, chose the pickup.
        var view = View(HERO);
        view.Health = 40f;
        view.Pickups.Add(new BotPickup("mana", HERO + new Vector2(2f, 0f)));
        view.Pickups.Add(new BotPickup("heart", HERO + new Vector2(-3f, 0f)));

        var move = brain.Decide(view).Move;

        Assert.True(move.X < -0.9f, $"moved {move}");
    }

    [Fact]
    public void NothingIsDoneBeforeTheMatchIsActive()
    {
        var brain = new BotBrain(Open());
        var view = View(HERO, HERO + new Vector2(1f, 0f));
        // The rival is close enough to aim at, so it is the inactive match that must keep the
        // command idle.
        view.Active = false;
        view.FloorSwitchReady = true;

        var command = brain.Decide(view);

        Assert.Equal(Vector2.Zero, command.Move);
        Assert.Equal(Vector2.Zero, command.Aim);
        Assert.False(command.Kill);
        Assert.Equal(-1, command.Floor);
    }
}
