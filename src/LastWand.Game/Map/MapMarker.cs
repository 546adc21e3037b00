using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Game.Map;

/// <summary>
/// A node marker the map author paints on the grid: whether its sprite is shown, and its colour.
/// The authoring operations of <see cref="GridSystem"/> read them; in play they are hidden.
/// </summary>
public sealed class MapMarker : Component
{
    /// <summary>Colour of a safe-floor marker.</summary>
    public static readonly Color YELLOW = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>Whether the marker's sprite is drawn (its renderer enabled).</summary>
    public bool visible = true;

    public Color color = Color.White;

    /// <summary>True when the colour is the safe-floor yellow, all four channels compared.</summary>
    public bool IsYellow => ColorsEqual(color, YELLOW);

    /// <summary>Colours count as equal when the summed squared channel differences are below 9.99999944e-11.</summary>
    public static bool ColorsEqual(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < 9.99999944e-11f;
    }
}
