using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The hero's marks over the whole screen: the death's dark red shade under the red edge of a blow.</summary>
public static class HeroHurtScreenTemplate
{
    /// <summary>Over the arena, under the HUD, so the bars and buttons stay readable through a blow.</summary>
    public const int SORTING_ORDER = -1;

    public static readonly Color SHADE = new(0.2f, 0.02f, 0.06f, 0f);

    public static GameObject Create()
    {
        var canvas = UIElement.CreateCanvas("HeroHurtScreen", PopupParts.REFERENCE_RESOLUTION, 0.5f, SORTING_ORDER);
        var root = canvas.GameObject;
        var screen = root.AddComponent<HeroHurtScreen>();
        screen.shade = UIElement.CreateStretched("Shade", root.Transform).GameObject.AddComponent<Image>(i => i.color = SHADE);
        screen.edge = UIElement.CreateStretched("Edge", root.Transform).GameObject.AddComponent<Image>(i =>
        {
            i.sprite = GameArt.Get(EffectArt.HURT_EDGE);
            i.color = Color.White with { a = 0f };
        });
        return root;
    }
}
