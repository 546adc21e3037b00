using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;
using LastWand.Game.Map;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// Pulls the hero back when its foot has slipped into a wall or off the grid: every 0.1 s of an Active match it
/// remembers the last walkable spot of the foot and puts the hero back there. Inside a "WallsFixer" area it
/// leaves the hero alone. The hero starts it once it is released, unless the extra abilities are on.
/// </summary>
public sealed class WallsWatchdog : Behaviour
{
    public const float WALLS_CHECK_INTERVAL = 0.1f;
    public const string WALLS_OFF_GRID_WARNING = "EXTRAAAAAAABUG WALLS";
    public const string WALLS_FIXED_WARNING = "WALL BUG FIXED";

    /// <summary>The hero whose foot is watched; the watchdog sits on the hero's object and moves it.</summary>
    public HeroSI? hero;

    /// <summary>The hero is inside an area tagged "WallsFixer".</summary>
    public bool isWallsFixedArea;

    /// <summary>Starts watching, with the foot's current spot as the last walkable one.</summary>
    public void Watch() => StartRoutine(WallsBugFix());

    // Only a "WallsFixer" area sets or clears the flag: the other triggers the hero brushes against (rivals,
    // pickups) say nothing about walls, and letting them clear it would switch the watchdog back on inside an area.
    public override void OnTriggerStay2D(Collider2D other)
    {
        if (other.isTrigger && other.GameObject.CompareTag(MapTemplate.WALLS_FIXER_TAG)) isWallsFixedArea = true;
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(MapTemplate.WALLS_FIXER_TAG)) isWallsFixedArea = false;
    }

    /// <summary>Every 0.1 s of an Active match, outside "WallsFixer" areas, pulls the hero back when its foot is in a wall or off the grid.</summary>
    public IEnumerator<Wait> WallsBugFix()
    {
        var walkablePosition = FootPosition;
        while (true)
        {
            var grid = GridSystem.Instance;
            if (GameController.State == GameState.Active && !isWallsFixedArea && grid != null && grid.IsBuilt)
            {
                var at = FootPosition;
                var cell = grid.GetNode(at);
                if (cell == null)
                {
                    if (grid.walkableNodePositions.Count > 0)
                    {
                        walkablePosition = grid.walkableNodePositions[0];
                        PlaceAt(walkablePosition);
                    }
                    Platform.Log.Warning(WALLS_OFF_GRID_WARNING);
                }
                else if (grid.GetWalkableNodeState(cell)) walkablePosition = at;
                else
                {
                    PlaceAt(walkablePosition);
                    Platform.Log.Warning(WALLS_FIXED_WARNING);
                }
            }
            yield return Wait.Seconds(WALLS_CHECK_INTERVAL);
        }
    }

    private Vector2 FootPosition => hero.Exists() ? hero!.FootPosition : Transform.Position2D;

    // The hero's own position takes the remembered foot position, so each correction also shifts the hero by the
    // offset between its position and its foot.
    private void PlaceAt(Vector2 position) => Transform.Position = new Vector3(position, Transform.Position.Z);
}
