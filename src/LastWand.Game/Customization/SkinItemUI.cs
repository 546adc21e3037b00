namespace LastWand.Game.Customization;

/// <summary>A skin cell; its <see cref="ItemUI.index"/> is the skin preview it shows.</summary>
public sealed class SkinItemUI : ItemUI
{
    public string title = "";
}
