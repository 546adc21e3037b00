namespace LastWand.Game.Match;

/// <summary>
/// How the hero did in a decided match: won or lost, the place (1 on a victory; on a defeat, the players left when
/// the hero fell, the hero included), of how many, the rivals the hero killed and the seconds from the start of
/// play to the end.
/// </summary>
public readonly record struct HeroResult(bool victory, int place, int maxPlayers, int kills, float survived);
