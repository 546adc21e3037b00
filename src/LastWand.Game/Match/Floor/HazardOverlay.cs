using System.Runtime.CompilerServices;
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Physics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Art;
using LastWand.Game.Map;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match.Floor;

/// <summary>
/// Dresses the deadly floor for the running map once its grid is built: the rim picture of each floor kind
/// becomes the floor controller's overlay picture, a surface of strips covers every unsafe node that is not
/// water or wall with the kind's floor, flowing and pulsing, and an arrow stands over each safe section. The surface
/// follows the overlay: shown with it, in its kind, at its fade.
/// </summary>
public sealed class HazardOverlay : Behaviour
{
    public FloorControllerSI? controller;
    public SpriteRenderer? overlay;

    /// <summary>The seamless floor pictures by floor kind, repeated over the surface.</summary>
    public List<Sprite> surfaceTiles = new();

    /// <summary>World units one repeat of a floor picture covers.</summary>
    public const float TILE_SPAN = 3f;

    /// <summary>The safe arrows' bob: its height, its period in seconds, and the gap under the arrow's tip at its lowest.</summary>
    public const float ARROW_BOB_HEIGHT = 0.18f, ARROW_BOB_PERIOD = 0.8f, ARROW_GAP = 0.3f;

    // The surface lies just behind the rims, both on the overlay's layer.
    private const float SURFACE_DEPTH = 0.01f;

    /// <summary>Flow in repeats per second and the pulse of each kind: lava, water splash, explosion, acid.</summary>
    private static readonly (Vector2 Flow, float Pulse, float Rate)[] MOTION =
    {
        (new Vector2(0.035f, 0.018f), 0.12f, 0.45f),
        (new Vector2(0.09f, 0.05f), 0.07f, 0.9f),
        (new Vector2(0.025f, -0.02f), 0.22f, 1.8f),
        (new Vector2(0.015f, 0.07f), 0.1f, 0.7f),
    };

    private readonly List<LineRenderer> strips = new();
    private readonly List<Vector2> stripOrigins = new();
    private bool built;
    private bool shown;
    private int kind = -1;
    private float clock;

    /// <summary>True once the surface and rims of the running map exist.</summary>
    public bool IsBuilt => built;

    /// <summary>The strips of the surface, one per run of unsafe open nodes in a row.</summary>
    public IReadOnlyList<LineRenderer> Strips => strips;

    // Shown first when the first hazard fires, maybe minutes into the match: compiled with the rest of the match.
    public override void Awake() => CodeWarmUp.Prepare(typeof(HazardOverlay));

    public override void LateUpdate()
    {
        if (!built)
        {
            var grid = GridSystem.Instance;
            if (grid == null || !grid.IsBuilt) return;
            Build(grid);
        }
        var visible = overlay.Exists() && overlay!.enabled && overlay.sprite != null;
        if (visible != shown)
        {
            shown = visible;
            for (int i = 0; i < strips.Count; i++) strips[i].enabled = visible;
        }
        if (!visible) return;
        var current = KindOf(overlay!.sprite);
        if (current != kind) UseKind(current);
        if (kind < 0) return;
        clock += World.Clock.DeltaTime;
        var (flow, pulse, rate) = MOTION[kind];
        var scroll = flow * clock;
        scroll -= new Vector2(MathF.Floor(scroll.X), MathF.Floor(scroll.Y));
        var light = 1f - pulse * (0.5f + 0.5f * MathF.Sin(clock * rate * MathF.Tau));
        var color = new Color(light, light, light, overlay.color.a);
        for (int i = 0; i < strips.Count; i++)
        {
            var strip = strips[i];
            strip.startColor = color;
            strip.endColor = color;
            strip.material!.mainTextureOffset = stripOrigins[i] + scroll;
        }
    }

    private int KindOf(Sprite? sprite)
    {
        var textures = controller?.floorTextures;
        if (textures == null || sprite == null) return -1;
        for (int i = 0; i < textures.Count; i++)
            if (ReferenceEquals(textures[i], sprite)) return i;
        return -1;
    }

    private void UseKind(int index)
    {
        kind = index >= 0 && index < surfaceTiles.Count && index < MOTION.Length ? index : -1;
        if (kind < 0)
        {
            for (int i = 0; i < strips.Count; i++) strips[i].enabled = false;
            shown = false;
            return;
        }
        for (int i = 0; i < strips.Count; i++) strips[i].material!.mainTexture = surfaceTiles[kind];
    }

    private void Build(GridSystem grid)
    {
        built = true;
        int width = grid.WIDTH, height = grid.HEIGHT;
        // Water and walls stay in sight under a hazard, since they still block: the surface covers every other unsafe node.
        var solid = SolidNodes(grid);
        bool IsDeadly(int x, int y) => !grid.gridCells[x + width * y].isSafeNode && !solid[x + width * y];

        // A window paints and uploads the rims behind the match's curtain, before the match goes on, with the floor
        // pictures, so the first hazard (which may come at once) draws them without a stall.
        var ahead = PicturesAhead.Of(World);
        if (controller != null)
        {
            var rims = Rims(grid, paintNow: !ahead.Wanted);
            controller.floorTextures.Clear();
            controller.floorTextures.AddRange(rims);
            ahead.AddAwaited(rims);
            // The rims are the map's own: a window may free them once the match is gone, unless the next match lists them again.
            GameObject.AddComponent<OwnPictures>(o => o.pictures.AddRange(rims));
        }
        ahead.AddRange(surfaceTiles, PictureUse.Repeating);
        var half = GridSystem.NODE_SPACING / 2f;
        Transform.Position = new Vector3(-half, -half, 0f);

        var holder = new GameObject("Hazard Surface", Transform);
        holder.Transform.Position = new Vector3(0f, 0f, SURFACE_DEPTH);
        for (int y = 0; y < height; y++)
        {
            int x = 0;
            while (x < width)
            {
                if (!IsDeadly(x, y))
                {
                    x++;
                    continue;
                }
                int start = x;
                while (x < width && IsDeadly(x, y)) x++;
                AddStrip(holder, start, x - 1, y);
            }
        }
        if (controller?.floorArrowHintsSection is { } arrows && arrows.Exists()) PlaceArrows(arrows, grid);
    }

    // The rims follow from the map alone, so the matches on one map (and the parallel worlds of a simulated run)
    // share one set, painted once; a map being edited in place is painted afresh.
    private static readonly ConditionalWeakTable<MapDataSO, Sprite[]> RIMS_BY_MAP = new();

    private static Sprite[] Rims(GridSystem grid, bool paintNow) =>
        grid.currentMapDataSO is { } map && !grid.isMapBuildingActive ? RIMS_BY_MAP.GetValue(map, _ => PaintRims(grid, paintNow)) : PaintRims(grid, paintNow);

    // The four rim pictures are painted side by side: the opening countdown should not wait for them in turn. Left
    // unpainted (<paramref name="paintNow"/> false), each paints itself when its pixels are first read.
    private static Sprite[] PaintRims(GridSystem grid, bool paintNow)
    {
        int width = grid.WIDTH, height = grid.HEIGHT;
        var safe = new bool[width * height];
        for (int i = 0; i < safe.Length; i++) safe[i] = grid.gridCells[i].isSafeNode;
        var rims = new Sprite[HazardOverlayArt.KindCount];
        if (paintNow) Parallel.For(0, rims.Length, k => rims[k] = HazardOverlayArt.Paint(k, width, height, (x, y) => safe[x + width * y]));
        else for (int k = 0; k < rims.Length; k++) rims[k] = HazardOverlayArt.Paint(k, width, height, (x, y) => safe[x + width * y], ahead: false);
        return rims;
    }

    // Blocked nodes under a solid map collider (water, wall or a scenery trunk). Blocked nodes without one, in the
    // areas round scenery, can be stood on and so are deadly like the floor.
    private static bool[] SolidNodes(GridSystem grid)
    {
        var solid = new bool[grid.WIDTH * grid.HEIGHT];
        var mask = 0;
        foreach (var name in new[] { MapShapeRecord.WALLS_LAYER, MapShapeRecord.WATER_LAYER })
            if (Layers.NameToLayer(name) is var layer and >= 0) mask |= 1 << layer;
        if (mask == 0) return solid;
        var hits = new List<Collider2D>();
        for (int i = 0; i < solid.Length; i++)
        {
            var cell = grid.gridCells[i];
            if (cell.isWalkableNode) continue;
            hits.Clear();
            Physics2D.OverlapCircle(GridSystem.NodeToWorld(new GridPoint(cell.x, cell.y)), 0.01f, hits, mask);
            foreach (var c in hits) solid[i] |= !c.isTrigger;
        }
        return solid;
    }

    // One strip per run of walkable unsafe nodes in a row; its texture lines up with its neighbours' in world space.
    private void AddStrip(GameObject holder, int first, int last, int row)
    {
        var spacing = GridSystem.NODE_SPACING;
        float left = spacing * first - spacing / 2f, right = spacing * last + spacing / 2f, y = spacing * row;
        var go = new GameObject("Strip", holder.Transform);
        var line = go.AddComponent<LineRenderer>();
        line.sortingOrder = ArenaLayers.HAZARD_OVERLAY;
        line.useWorldSpace = true;
        line.startWidth = line.endWidth = spacing;
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(left, y, SURFACE_DEPTH));
        line.SetPosition(1, new Vector3(right, y, SURFACE_DEPTH));
        line.material = new Material("Hazard Strip")
        {
            mainTextureScale = new Vector2((right - left) / TILE_SPAN, spacing / TILE_SPAN),
        };
        line.enabled = false;
        strips.Add(line);
        stripOrigins.Add(new Vector2(left / TILE_SPAN, (y - spacing / 2f) / TILE_SPAN));
    }

    // An arrow bobbing over each safe section shows the first hazards where to run.
    private static void PlaceArrows(GameObject section, GridSystem grid)
    {
        var arrow = GameArt.Get(HudArt.SAFE_ARROW);
        for (int i = 0; i < grid.gridSafeSections.Count; i++)
        {
            var at = grid.gridSafeSections[i].position;
            var go = new GameObject("Safe Arrow " + (i + 1), section.Transform);
            go.Transform.Position = new Vector3(at.X, at.Y, at.Y * 0.01f);
            var body = new GameObject("Arrow", go.Transform);
            var renderer = body.AddComponent<SpriteRenderer>();
            renderer.sprite = arrow;
            // Over the crowd, so players standing on the island do not hide where to run.
            renderer.sortingOrder = ArenaLayers.OVER_CROWD;
            // The tip never dips below ARROW_GAP over the marker; the bob starts the first time the arrows show.
            body.AddComponent<Bobbing>(b =>
            {
                b.amplitude = ARROW_BOB_HEIGHT / 2f;
                b.period = ARROW_BOB_PERIOD;
                b.lift = ARROW_GAP + ARROW_BOB_HEIGHT / 2f;
                b.ownClock = true;
            });
        }
    }
}
