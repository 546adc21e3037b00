using System.Numerics;
using LastWand.Engine.UI;

namespace LastWand.Desktop.Input;

/// <summary>Several ways to deflect one stick: the first source that is deflected wins.</summary>
public sealed class CombinedStickSource : IJoystickSource
{
    private readonly IJoystickSource[] sources;

    public CombinedStickSource(params IJoystickSource[] sources) => this.sources = sources;

    public Vector2 Read()
    {
        foreach (var s in sources)
        {
            var v = s.Read();
            if (v.LengthSquared() > 1e-10f) return v;
        }
        return Vector2.Zero;
    }
}
