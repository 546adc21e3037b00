using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Gives a canvas of the match (the HUD, the floor hint over it) the HUD's scale for the window as it is now,
/// so both follow a window resized during the match and share one set of units.
/// </summary>
public sealed class HudCanvasScale : Behaviour
{
    public override void Awake() => Apply();

    /// <summary>Every frame, after the frame's updates: the window may have changed size.</summary>
    public override void LateUpdate() => Apply();

    /// <summary>The safe area's size in HUD units, as the HUD is scaled now.</summary>
    public static System.Numerics.Vector2 SafeSize(World world)
    {
        var area = world.Screen.SafeArea;
        return new System.Numerics.Vector2(area.width, area.height) / HudScale.For(area.width, area.height);
    }

    private void Apply()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler == null) return;
        var area = World.Screen.SafeArea;
        scaler.scaleMode = CanvasScaleMode.ConstantPixelSize;
        scaler.scaleFactor = HudScale.For(area.width, area.height);
    }
}
