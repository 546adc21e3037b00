using LastWand.Engine.Core;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The hero as the match spawns it: the character, its foot, ring, target arrow and wand.</summary>
public static class HeroTemplate
{
    public static GameObject Create()
    {
        var root = CharacterTemplate.Build<HeroSI>("Hero");
        root.tag = HeroSI.TAG;
        WandTemplate.Attach(root.GetComponent<HeroSI>()!);
        return root;
    }
}
