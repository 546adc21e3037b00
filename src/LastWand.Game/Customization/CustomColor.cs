using LastWand.Engine.Mathematics;

namespace LastWand.Game.Customization;

/// <summary>How the free custom colour is kept in the settings: four 8-bit channels, always opaque.</summary>
public static class CustomColor
{
    /// <summary>
    /// The stored form of a picked colour: each channel clamped, scaled to 255 and rounded half to even; alpha is
    /// always 255, since the body is never see-through whatever the picker's alpha.
    /// </summary>
    public static Color32 ToStored(Color picked) => picked.ToColor32() with { a = 255 };
}
