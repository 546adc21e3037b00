using LastWand.Engine.Core;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>A rival as the match spawns it.</summary>
public static class RivalTemplate
{
    public static GameObject Create() => CharacterTemplate.Build<RivalSI>("Rival", skin: 0);
}
