using LastWand.Engine.Core;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;

namespace LastWand.Game.Match;

/// <summary>
/// Puts away the name plates of the rivals still standing when the end screen opens. Names draw over everything
/// on the arena, so they would otherwise sit bright on top of the screen's dimmed backdrop beside the status;
/// the staged hero keeps its own.
/// </summary>
public sealed class EndScreenCrowdNames : Behaviour
{
    public override void Start()
    {
        var match = VedivEdudizevGameMode.Instance;
        if (match == null) return;
        foreach (var player in match.players)
        {
            if (!player.Exists() || player.GetComponent<HeroSI>() != null) continue;
            var label = player.GetComponent<Player>()?.nickname;
            if (label.Exists()) label!.GameObject.SetActive(false);
        }
    }
}
