using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>Canvas units are <see cref="CanvasScaler.scaleFactor"/> pixels each, whatever the screen size.</summary>
    ConstantPixelSize,

    /// <summary>The layout is authored for <see cref="CanvasScaler.referenceResolution"/> and scaled to the screen.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Works out how many screen pixels one canvas unit covers. In <see cref="CanvasScaleMode.ScaleWithScreenSize"/>
/// the scale follows the screen's width (<see cref="matchWidthOrHeight"/> 0), its height (1), or a blend: the
/// blend is taken between the logarithms of the two ratios, so a screen twice as wide and half as high as the
/// reference keeps scale 1 at 0.5.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size, in pixels, the layout was authored for.</summary>
    public Vector2 referenceResolution = new(1920f, 1080f);

    /// <summary>0 follows the width, 1 the height.</summary>
    public float matchWidthOrHeight;

    /// <summary>
    /// When set, the whole reference area stays on screen: the scale follows whichever of the width and the height
    /// is the tighter fit, in place of the blend (for layouts placed from the middle that must not be cut).
    /// </summary>
    public bool keepReferenceVisible;

    /// <summary>Scale in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float scaleFactor = 1f;

    private bool enabled = true;

    public bool Enabled
    {
        get => enabled && !IsDestroyed;
        set => enabled = value;
    }

    /// <summary>The scale on <paramref name="screen"/>, with the player's interface scale on top when it follows the screen's size.</summary>
    public float ComputeScaleFactor(ScreenInfo screen) =>
        ComputeScaleFactor(screen.Width, screen.Height) * (scaleMode == CanvasScaleMode.ScaleWithScreenSize && screen.UiScale > 0f ? screen.UiScale : 1f);

    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize) return scaleFactor;
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        if (keepReferenceVisible) return MathF.Min(screenWidth / referenceResolution.X, screenHeight / referenceResolution.Y);
        var logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
