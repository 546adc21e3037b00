using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Core;

/// <summary>The size of the drawing surface in pixels and the part of it safe for the interface.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height) => Resize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Area free of notches and rounded corners, in pixels, origin bottom-left.</summary>
    public Rect SafeArea { get; private set; }

    /// <summary>Pixels per logical point (2 on a high-DPI display).</summary>
    public float DpiScale { get; set; } = 1f;

    /// <summary>The player's interface scale (1 as authored); canvases that scale with the screen multiply by it.</summary>
    public float UiScale { get; set; } = 1f;

    /// <summary>Whether the window has the keyboard focus; hosts without a window leave it true.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Whether the window is minimised (hidden from the player).</summary>
    public bool IsMinimized { get; set; }

    public void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }

    public float Aspect => Width / (float)Height;
}
