using LastWand.Engine.Core;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match.Weapons;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The weapon holder in the hero's hand, the wand on it with its tip, and every wand's effects.</summary>
public static class WandTemplate
{
    public static WandSI Attach(HeroSI hero)
    {
        var holder = new GameObject("WeaponStructure", hero.Transform);
        var structure = holder.AddComponent<WeaponStructureSI>();
        var wand = holder.AddComponent<WandSI>();
        wand.weapon = structure;
        hero.wandSI = wand;
        return wand;
    }
}
