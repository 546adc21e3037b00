using LastWand.Engine.Core;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.UI;

/// <summary>How a canvas is put on screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the world, after every sprite.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Covers the screen like an overlay but is drawn among the world's sprites at the depth
    /// camera z + <see cref="Canvas.planeDistance"/>, so world objects nearer the camera stay in front of it.
    /// </summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of an interface tree: it covers the whole screen, and every element below it is laid out in
/// canvas units that <see cref="ScaleFactor"/> turns into pixels. Canvases are drawn by
/// <see cref="sortingOrder"/> (lowest first; ties in the order they were enabled), and within a canvas the tree
/// is drawn in sibling order, so later siblings cover earlier ones. Pointers are tested front to back in the
/// reverse order. A canvas inside another canvas is drawn as part of the outer one.
/// </summary>
/// <remarks>
/// <para>The interface model in brief. A screen is a tree of objects under a root with a <see cref="Canvas"/>
/// (and usually a <see cref="CanvasScaler"/>). Each element carries a <see cref="RectTransform"/> placing it in
/// its parent's rectangle, plus at most one graphic (<see cref="Image"/>, <see cref="Text"/>) and any controls
/// (<see cref="Button"/>, <see cref="Toggle"/>, <see cref="Slider"/>, <see cref="InputField"/>,
/// <see cref="ScrollRect"/>, <see cref="PagedScrollView"/>, <see cref="ColorPicker"/>,
/// <see cref="VirtualJoystick"/>). <see cref="CanvasGroup"/> fades or locks a branch; <see cref="RectMask2D"/>
/// and <see cref="Mask"/> clip one; <see cref="SafeAreaFitter"/> keeps a panel in the safe area.
/// <see cref="UIElement"/> has shortcuts for building trees in code.</para>
/// <para>Input: the world's <see cref="EventSystem"/> runs before the frame's updates, hit-tests pointers on the
/// layout the player saw, and calls the handler interfaces (<see cref="IPointerDownHandler"/> and the rest) on
/// the nearest enabled component at or above the graphic hit. Controls report through <see cref="UIEvent"/>s.
/// Game code asks <see cref="EventSystem.IsPointerOverUI"/> to tell arena touches from interface touches.</para>
/// <para>Drawing: a renderer builds a <see cref="UIRenderList"/> after the step and draws its items in order;
/// each item carries the graphic, its screen matrix, its effective colour and its clipping.</para>
/// </remarks>
public sealed class Canvas : Behaviour
{
    internal int registrationIndex;

    /// <summary>Canvases with a higher order are drawn later, in front.</summary>
    public int sortingOrder;

    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>For <see cref="CanvasRenderMode.ScreenSpaceCamera"/>: world distance of the canvas plane in front of the camera.</summary>
    public float planeDistance = 100f;

    /// <summary>Canvas units to pixels when no <see cref="CanvasScaler"/> is enabled on this object.</summary>
    public float scaleFactor = 1f;

    /// <summary>Screen pixels per canvas unit, from the enabled <see cref="CanvasScaler"/> on this object or <see cref="scaleFactor"/>.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            var s = scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(World.Screen) : scaleFactor;
            return float.IsFinite(s) && s > 1e-4f ? s : 1f;
        }
    }

    /// <summary>The whole screen in canvas units.</summary>
    public Rect RootRect => UISpace.ForCanvas(this).LocalRect;

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool IsRootCanvas => UISpace.FindRootCanvas(Transform) == this;

    public override void OnEnable() => EventSystem.Get(World).Register(this);

    public override void OnDisable() => EventSystem.Get(World).Unregister(this);
}
