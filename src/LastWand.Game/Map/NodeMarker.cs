using LastWand.Engine.Mathematics;

namespace LastWand.Game.Map;

/// <summary>
/// The colours of the node markers a map author paints on the grid: sprites on the grid's children, one
/// per node. Yellow marks safe floor; a shown marker of any other colour marks a blocked node.
/// </summary>
public static class NodeMarker
{
    /// <summary>Colour of a safe-floor marker.</summary>
    public static readonly Color YELLOW = new(1f, 235f / 255f, 4f / 255f, 1f);

    public static bool IsYellow(Color color) => ColorsEqual(color, YELLOW);

    /// <summary>Colours count as equal when the summed squared channel differences are below 9.99999944e-11.</summary>
    public static bool ColorsEqual(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < 9.99999944e-11f;
    }
}
