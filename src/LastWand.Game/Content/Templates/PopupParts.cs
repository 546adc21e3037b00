using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>Building blocks shared by the popup and hint templates: their canvases, labels, images and buttons.</summary>
public static class PopupParts
{
    public static readonly Vector2 REFERENCE_RESOLUTION = new(1920, 1080);

    public static readonly Color GOLD = new(1f, 0.79f, 0.24f, 1f);
    public static readonly Color CREAM = new(0.96f, 0.94f, 1f, 1f);
    public static readonly Color INK = new(0.1f, 0.06f, 0.18f, 1f);

    /// <summary>
    /// The root of a popup: its own canvas over everything else, a group to fade it, an animator and the motion
    /// that plays its triggers on <paramref name="panel"/>. It starts transparent; its pop-in brings it up.
    /// </summary>
    public static GameObject Root(string name, int sortingOrder, out CanvasGroup group, out AnimatorMotion motion)
    {
        var canvas = UIElement.CreateCanvas(name, REFERENCE_RESOLUTION, 0.5f, sortingOrder);
        var root = canvas.GameObject;
        group = root.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        root.AddComponent<Animator>();
        motion = root.AddComponent<AnimatorMotion>();
        return root;
    }

    /// <summary>A dark layer over the whole screen that also catches every touch outside the panel.</summary>
    public static Image Dim(Transform root)
    {
        var dim = UIElement.CreateStretched("Dim", root).GameObject.AddComponent<Image>();
        dim.color = new Color(0.03f, 0.02f, 0.08f, 0.72f);
        return dim;
    }

    /// <summary>
    /// The framed panel every popup shows: the panel itself (popping in and out through <paramref name="motion"/>),
    /// its ribbon header and title. Returns the panel, the parent of the popup's own content.
    /// </summary>
    public static Transform Frame(Transform root, CanvasGroup group, AnimatorMotion motion, Vector2 position, Vector2 size,
        string title, float headerWidth, float titleSize = 54f)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 1f);
        // The panel sits in a layer over the whole canvas that shrinks it to fit a small window.
        var fit = UIElement.CreateStretched("Fit", root);
        var panel = Picture("Panel", fit.Transform, MenuArt.POPUP, centre, position, size, sliced: true);
        fit.GameObject.AddComponent<PopupFitter>().panel = panel.RectTransform;
        panel.raycastTarget = true;
        var frame = panel.Transform;
        motion.target = frame;
        motion.canvasGroup = group;
        motion.clips.Add(MotionClip.PopIn());
        motion.clips.Add(MotionClip.PopOut());
        Picture("Header", frame, MenuArt.POPUP_HEADER, top, Vector2.Zero, new Vector2(headerWidth, 124), sliced: true);
        Label("Title", frame, title, titleSize, CREAM, top, new Vector2(0, 6), new Vector2(headerWidth - 40, 80), bold: true, outline: 3f);
        return frame;
    }

    public static Image Picture(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = false)
    {
        var rt = UIElement.Create(name, parent, anchor, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.sprite = GameArt.Get(sprite);
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, float outline = 0f)
    {
        var rt = UIElement.Create(name, parent, anchor, position, box);
        var label = rt.GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.outlineWidth = outline;
        label.outlineColor = INK;
        return label;
    }

    /// <summary>A pressable picture with an optional hotkey.</summary>
    public static Button Button(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Key hotkey,
        Action onClick, bool sliced = false)
    {
        var image = Picture(name, parent, sprite, anchor, position, size, sliced);
        image.raycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.hotkey = hotkey;
        button.onClick.AddListener(onClick);
        return button;
    }
}
