using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;
using LastWand.Game.Match;
using LastWand.Game.Pooling;
using LastWand.Game.Tests.Fakes;
using LastWand.Game.Tests.Map;
using LastWand.Game.Tests.Presentation;

namespace LastWand.Game.Tests.Match;

/// <summary>
/// The hero on a small hand-drawn map with the match HUD, a match controller that spawns nobody (the test
/// places the rivals and fills the players list) and a floor controller that stays idle until a test makes
/// the floor deadly. The game waits in Waiting unless a test moves it on, so nobody walks on their own.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    /// <summary>Open floor, 12 × 6 units, without safe nodes.</summary>
    public static readonly string[] OPEN = Rows(12, "........................");

    public HeroFixture(bool vip = false, string[]? map = null, Vector2 heroAt = default, IMatchObserver? observer = null, MapFile? mapFile = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetBool(OPN.VipAbilitiesActiveState, vip);
        settings.SetString(OPN.Nickname, "Wanda");
        Game = new GameTestWorld(settings: settings);
        if (observer != null) Game.World.SetService(observer);
        Resources = GameObject.Instantiate(ResourcesTemplate.GameResources).GetComponent<GameResources>()!;
        GameObject.Instantiate(ServiceTemplates.SoundManager);
        CameraFixture.Camera(heroAt);
        Controller = new GameObject("GameController").AddComponent<GameController>();
        Grid = GameObject.Instantiate(MapTemplate.For(mapFile ?? MapFixtures.Map(map ?? OPEN))).GetComponentInChildren<GridSystem>()!;

        Mode = new GameObject("Match").AddComponent<VedivEdudizevGameMode>(m => m.gameUIPrefab = GameUITemplate.Create);
        Mode.Enabled = false;
        Mode.objectPoolKillEffects = new ObjectPoolSystem<GameObjectFX>(EffectTemplates.BloodSplatter, 2);
        Mode.objectPoolHitEffects = new ObjectPoolSystem<GameObjectFX>(EffectTemplates.HitFx, 2);
        Mode.gameModeSubIndexName = "100_Players";

        // A bare controller: the tests switch the floor deadly by hand, and the maps here need no overlay.
        Floor = new GameObject("FloorController").AddComponent<FloorControllerSI>();
        Floor.Enabled = false;
        Floor.objectPoolLavaEffects = new ObjectPoolSystem<GameObjectFX>(EffectTemplates.LavaEffect, 1);

        Hero = GameObject.Instantiate(HeroTemplate.Create, new Vector3(heroAt, 0f)).GetComponent<HeroSI>()!;
        Mode.heroSI = Hero;
        Mode.players.Add(Hero.GameObject);
        Game.Host.Step();
    }

    public GameTestWorld Game { get; }

    public GameResources Resources { get; }

    public GameController Controller { get; }

    public GridSystem Grid { get; }

    public VedivEdudizevGameMode Mode { get; }

    public FloorControllerSI Floor { get; }

    public HeroSI Hero { get; }

    public GameState State
    {
        get => Controller.gameState;
        set => Controller.gameState = value;
    }

    /// <summary>A rival standing at (<paramref name="x"/>, <paramref name="y"/>), last in the players list.</summary>
    public RivalSI Rival(float x, float y)
    {
        var rival = GameObject.Instantiate(RivalTemplate.Create, new Vector3(x, y, 0f)).GetComponent<RivalSI>()!;
        Mode.players.Add(rival.GameObject);
        return rival;
    }

    /// <summary>Lets the hero walk and kill at once, without the countdown.</summary>
    public void Release()
    {
        Hero.canMove = true;
        Hero.canKill = true;
        Hero.canTeleport = true;
    }

    public void HoldMoveStick(Vector2 direction) => Hero.moveJoystick!.BindSource(new FixedStick(direction));

    public void HoldAimStick(Vector2 direction) => Hero.aimJoystick!.BindSource(new FixedStick(direction));

    public static string[] Rows(int count, string row) => Enumerable.Repeat(row, count).ToArray();

    public void Dispose() => Game.Dispose();

    private sealed class FixedStick : IJoystickSource
    {
        private readonly Vector2 direction;

        public FixedStick(Vector2 direction) => this.direction = direction;

        public Vector2 Read() => direction;
    }
}

/// <summary>Records the deaths and pickups a match reports.</summary>
internal sealed class RecordingMatchObserver : IMatchObserver
{
    public List<(string Victim, string Cause, string? Killer)> Deaths { get; } = new();

    public List<string> Pickups { get; } = new();

    public void OnState(GameState state) { }

    public void OnSpawn(string kind, Vector2 position, bool replacement) { }

    public void OnDeath(string victim, string cause, string? killer, Vector2 position) => Deaths.Add((victim, cause, killer));

    public void OnCounter(string text, int remainder) { }

    public void OnDeadBodies(int count) { }

    public void OnPickup(string name) => Pickups.Add(name);

    public void OnEnd(HeroResult result) { }
}
