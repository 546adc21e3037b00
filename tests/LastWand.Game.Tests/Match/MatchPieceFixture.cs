using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;
using LastWand.Game.Sound;
using LastWand.Game.Tests.Map;
using LastWand.Game.Tests.Presentation;

namespace LastWand.Game.Tests.Match;

/// <summary>
/// The parts of a match one piece of it binds to, without the match running by itself: the game state, a match
/// controller that stays switched off (its lists and pools are filled by hand), a HUD with the aim stick and the
/// wand and floor switches, the camera over the origin, the sound manager, and optionally a small map.
/// </summary>
internal sealed class MatchPieceFixture : IDisposable
{
    public MatchPieceFixture(bool vip = false, bool sounds = true, int floorHints = 0, string[]? map = null)
    {
        Game = new GameTestWorld();
        Settings.SetBool(OPN.VipAbilitiesActiveState, vip);
        Settings.SetBool(OPN.SoundsActiveState, sounds);
        Settings.SetInt(OPN.VedivEdudizevFloorHintNumberOfImpressions, floorHints);

        Controller = new GameObject("GameController").AddComponent<GameController>();
        GameObject.Instantiate(ServiceTemplates.SoundManager);
        CameraFixture.Camera(new Vector2(5f, 5f));

        var canvas = UIElement.CreateCanvas("HUD", new Vector2(1920, 1080)).GameObject;
        var ui = canvas.AddComponent<GameUI>();
        ui.aimJoystick = Stick(canvas, "aimJoystick", Aim);
        ui.wandJoystick = Stick(canvas, "wandJoystick", new HandStick());
        ui.floorJoystick = Stick(canvas, "floorJoystick", new HandStick());
        // Switches without sections stay inert, so a test picks and fires their sections by hand.
        WandSwitch = ui.wandJoystick.GameObject.AddComponent<SwitchJoystickButton>();
        FloorSwitch = ui.floorJoystick.GameObject.AddComponent<SwitchJoystickButton>();
        UI = ui;

        Match = new GameObject("Match").AddComponent<VedivEdudizevGameMode>(m =>
        {
            m.Enabled = false;
            m.gameUI = ui;
        });
        if (map != null)
        {
            GameObject.Instantiate(MapTemplate.For(MapFixtures.Map(map)));
        }
        // The match controller sets the match waiting when it is created; these pieces play in the active match.
        Controller.gameState = GameState.Active;
        Step();
        Grid = GridSystem.Instance;
    }

    public GameTestWorld Game { get; }

    public Engine.Services.ISettingsStore Settings => Game.Settings;

    public GameController Controller { get; }

    public VedivEdudizevGameMode Match { get; }

    public GameUI UI { get; }

    public HandStick Aim { get; } = new();

    public SwitchJoystickButton WandSwitch { get; }

    public SwitchJoystickButton FloorSwitch { get; }

    public GridSystem? Grid { get; }

    public void Step(int frames = 1) => Game.Host.Step(frames);

    public void StepSeconds(float seconds) => Game.Host.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, int maxFrames = 2000) => Game.Host.StepUntil(condition, maxFrames);

    /// <summary>Names of the clips played so far on any source.</summary>
    public List<string> Played() => Game.Host.Plays.Select(p => p.Clip?.Name ?? "").ToList();

    /// <summary>A rival that stands still (its own behaviour off) with a body the ray can hit.</summary>
    public RivalSI Rival(Vector2 at, string name = "Rival")
    {
        var go = new GameObject(name) { layer = Layers.RIVALS };
        go.Transform.Position = new Vector3(at, at.Y * 0.01f);
        go.AddComponent<CircleCollider2D>(c => c.radius = 0.25f);
        return go.AddComponent<RivalSI>(r => r.Enabled = false);
    }

    public GameObject Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall") { layer = Layers.WALLS };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>(b => b.size = size);
        return go;
    }

    private static VirtualJoystick Stick(GameObject canvas, string name, IJoystickSource source)
    {
        var rt = UIElement.Create(name, canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        rt.GameObject.AddComponent<Image>();
        var stick = rt.GameObject.AddComponent<VirtualJoystick>();
        stick.BindSource(source);
        return stick;
    }

    public void Dispose() => Game.Dispose();
}
