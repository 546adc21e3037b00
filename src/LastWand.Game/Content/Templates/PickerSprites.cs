using System.Numerics;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The gradients of the custom colour picker: a hue strip, and the two overlays that turn a hue-tinted square
/// into the saturation (left to right) and brightness (bottom to top) field.
/// </summary>
internal static class PickerSprites
{
    private const int SIZE = 64;

    private static readonly Lazy<Sprite> hueStrip = new(() => Paint("picker.hue", 8, SIZE, (x, y) => Color.FromHsv(y >= 1f ? 0f : y, 1f, 1f, 1f)));
    private static readonly Lazy<Sprite> whiteToClear = new(() => Paint("picker.saturation", SIZE, SIZE, (x, _) => new Color(1f, 1f, 1f, 1f - x)));
    private static readonly Lazy<Sprite> clearToBlack = new(() => Paint("picker.value", SIZE, SIZE, (_, y) => new Color(0f, 0f, 0f, 1f - y)));
    private static readonly Lazy<Sprite> white = new(() => Sprite.Solid("picker.white", 4, 4, new Color32(255, 255, 255)));

    /// <summary>Hue 0 at the bottom to hue 1 at the top.</summary>
    public static Sprite HueStrip => hueStrip.Value;

    public static Sprite WhiteToClear => whiteToClear.Value;

    public static Sprite ClearToBlack => clearToBlack.Value;

    public static Sprite White => white.Value;

    /// <summary>A sprite whose pixel colour is <paramref name="at"/> of its fraction across (x right, y up).</summary>
    private static Sprite Paint(string name, int width, int height, Func<float, float, Color> at)
    {
        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            var y = 1f - row / (float)(height - 1);
            for (var column = 0; column < width; column++)
            {
                var c = at(width == 1 ? 0f : column / (float)(width - 1), y).ToColor32();
                var i = (row * width + column) * 4;
                rgba[i] = c.r;
                rgba[i + 1] = c.g;
                rgba[i + 2] = c.b;
                rgba[i + 3] = c.a;
            }
        }
        return new Sprite(name, width, height, rgba, new Vector2(0.5f, 0.5f));
    }
}
