using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Customization;

/// <summary>One cell of a customization page; its frame shows whether it is the chosen one.</summary>
public class ItemUI : Behaviour
{
    /// <summary>The cell's second child holds the frame image.</summary>
    public const int FRAME_CHILD = 1;

    /// <summary>For skin cells, the skin preview the cell shows.</summary>
    public int index;

    /// <summary>For colour cells, the colour the cell applies.</summary>
    public Color32 color = new(255, 255, 255);

    public Image? frame;
    public Color selectColor = new(0f, 1f, 0f, 1f);
    public Color deselectColor = Color.White;

    public override void Awake() => FindFrame();

    public void Select()
    {
        if (FindFrame() is { } f) f.color = selectColor;
    }

    public void Deselect()
    {
        if (FindFrame() is { } f) f.color = deselectColor;
    }

    private Image? FindFrame()
    {
        if (frame == null && Transform.Children.Count > FRAME_CHILD)
            frame = Transform.Children[FRAME_CHILD].GameObject.GetComponent<Image>();
        return frame;
    }
}
