using LastWand.Engine.Core;
using LastWand.Game.Match.Pickups;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The two pickups the match scatters: a heart and a mana flask.</summary>
public static class PickupTemplates
{
    public static GameObject Heart() => Build(PickupItem.HEART);

    public static GameObject Mana() => Build(PickupItem.MANA);

    private static GameObject Build(string kind)
    {
        var root = new GameObject(kind);
        root.AddComponent<PickupItem>().name = kind;
        return root;
    }
}
