using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Rendering;

public enum WorldTextAnchor
{
    Left,
    Center,
    Right,
}

/// <summary>A line of text placed in the world (nicknames over characters): it moves, scales and sorts like a sprite.</summary>
public sealed class WorldText : Renderer
{
    public string text = "";

    /// <summary>Height of the text in world units.</summary>
    public float fontSize = 0.3f;

    public Color color = Color.White;

    /// <summary>Drawn one pixel-ish offset below the text to keep it readable on any floor; clear for none.</summary>
    public Color shadowColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>Which end of the text sits on the object's position; the text is centred vertically.</summary>
    public WorldTextAnchor anchor = WorldTextAnchor.Center;

    protected override bool HasContent => text.Length > 0 && color.a > 0f && fontSize > 0f;
}
