using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Floor;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Match;

/// <summary>
/// The "Game" scene on a small test map in a seeded headless world: an open floor 40 × 20 units (80 × 40 nodes)
/// inside a wall, a safe island of section A in its middle, and the spawn points given as node positions.
/// </summary>
internal sealed class MatchWorld : IDisposable
{
    public const int WIDTH = 80;
    public const int HEIGHT = 40;

    /// <summary>The safe island: nodes x 36–43, y 16–23, section marker in its centre.</summary>
    public static readonly (int X0, int Y0, int X1, int Y1) SAFE_ISLAND = (36, 16, 43, 23);

    public MatchWorld(IReadOnlyList<(int X, int Y, float XRadius, float YRadius)> spawns, int size = 0, bool vip = false, int seed = 1,
        IMatchObserver? observer = null, Action<MemorySettingsStore>? settings = null)
    {
        var store = new MemorySettingsStore();
        store.SetInt(OPN.CurrentGameModeSubIndex, size);
        store.SetBool(OPN.VipAbilitiesActiveState, vip);
        store.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        settings?.Invoke(store);
        var map = BuildMap(spawns);
        var scenes = new SceneRegistry().Add("Match", world =>
        {
            FlowScenes.BuildGame(world);
            world.FindFirst<GameController>()!.gameModes = new Func<GameObject>[] { () => Controller(map) };
        });
        T = new GameTestWorld(scenes, store, seed);
        if (observer != null) T.World.SetService(observer);
        T.World.LoadScene("Match");
        // Frame 1 places the match controller, frame 2 builds the grid and spawns the first wave.
        T.Host.Step(2);
    }

    /// <summary>Two spawn points far apart on the open floor, each with room for 50 players.</summary>
    public static readonly (int, int, float, float)[] TWO_SPAWNS = { (20, 20, 3f, 2f), (60, 20, 3f, 2f) };

    public GameTestWorld T { get; }

    public VedivEdudizevGameMode Match => VedivEdudizevGameMode.Instance!;

    public FloorControllerSI Floor => FloorControllerSI.Instance!;

    public GridSystem Grid => GridSystem.Instance!;

    public GameState State
    {
        get => GameController.Instance!.gameState;
        set => GameController.Instance!.gameState = value;
    }

    public HeroSI Hero => Match.heroSI!;

    public List<RivalSI> Rivals => Match.players.Select(p => p.GetComponent<RivalSI>()).OfType<RivalSI>().ToList();

    public void StartPlay() => Assert.True(T.Host.StepUntil(() => State == GameState.Active, 600), "the match never became active");

    /// <summary>Places <paramref name="player"/> at node (x, y) plus an offset in world units.</summary>
    public static void Put(Component player, float x, float y) => player.Transform.Position = new Vector3(x, y, y * 0.01f);

    public static Vector2 Node(int x, int y) => new(x * 0.5f, y * 0.5f);

    public void Dispose() => T.Dispose();

    private static GameObject Controller(MapFile map)
    {
        var root = MatchControllerTemplate.Create();
        root.GetComponent<VedivEdudizevGameMode>()!.maps = new[] { MapTemplate.For(map) };
        return root;
    }

    private static MapFile BuildMap(IReadOnlyList<(int X, int Y, float XRadius, float YRadius)> spawns)
    {
        var cells = new char[WIDTH, HEIGHT];
        for (int x = 0; x < WIDTH; x++)
            for (int y = 0; y < HEIGHT; y++)
                cells[x, y] = x == 0 || y == 0 || x == WIDTH - 1 || y == HEIGHT - 1 ? '#' : '.';
        var (x0, y0, x1, y1) = SAFE_ISLAND;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++) cells[x, y] = '+';
        cells[(x0 + x1) / 2, (y0 + y1) / 2] = 'A';
        var header = new List<string>();
        for (int i = 0; i < spawns.Count; i++)
        {
            var s = spawns[i];
            cells[s.X, s.Y] = (char)('1' + i);
            header.Add(FormattableString.Invariant($"spawn {i + 1} {s.XRadius} {s.YRadius}"));
        }
        var rows = new string[HEIGHT];
        for (int r = 0; r < HEIGHT; r++)
        {
            int y = HEIGHT - 1 - r;
            var row = new char[WIDTH];
            for (int x = 0; x < WIDTH; x++) row[x] = cells[x, y];
            rows[r] = new string(row);
        }
        return MapAuthoring.Build(MapLayout.Parse(Map.MapFixtures.Layout(header.ToArray(), rows), "match-test.layout.txt"));
    }
}
