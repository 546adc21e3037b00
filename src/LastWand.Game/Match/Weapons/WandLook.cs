using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;

namespace LastWand.Game.Match.Weapons;

/// <summary>Puts the wand picked on the wand switch into the hero's hand.</summary>
public sealed class WandLook : Behaviour
{
    public WandSI? wand;
    public SpriteRenderer? wandRenderer;

    private int shown = -1;

    public override void LateUpdate()
    {
        var index = wand?.wandJoystick?.currentSectionIndex ?? -1;
        if (index == shown || index < 0 || index >= WandArt.Count || wandRenderer == null) return;
        shown = index;
        wandRenderer.sprite = GameArt.Get(WandArt.Wand(index));
    }
}
