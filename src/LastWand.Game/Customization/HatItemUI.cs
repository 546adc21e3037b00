using LastWand.Engine.Rendering;

namespace LastWand.Game.Customization;

/// <summary>A hat cell: the hat it puts on the preview.</summary>
public sealed class HatItemUI : ItemUI
{
    public string title = "";
    public Sprite? hat;
}
