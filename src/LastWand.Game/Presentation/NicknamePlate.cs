using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Presentation;

/// <summary>
/// The dark pill behind a nickname: two round caps and a stretched middle, fitted to the label's text and size,
/// and shown exactly while the label shows something. The label rises above a tall hat so the two never
/// overlap. Refits only when the text, size, visibility or hat changes.
/// </summary>
public sealed class NicknamePlate : Behaviour
{
    public WorldText? label;
    public SpriteRenderer? left;
    public SpriteRenderer? middle;
    public SpriteRenderer? right;

    /// <summary>Average glyph width as a share of the font size, for fitting the plate without measuring.</summary>
    public float glyphWidth = 0.62f;

    /// <summary>Room left and right of the text, as a share of the font size.</summary>
    public float padding = 0.45f;

    /// <summary>Plate height as a share of the font size.</summary>
    public float height = 1.55f;

    /// <summary>Gap kept between the top of the character's hat and the bottom of the plate, in world units.</summary>
    public float hatClearance = 0.06f;

    /// <summary>
    /// How much of the plate a crowded screen leaves showing, 0 to 1: set by <see cref="NameplateDeclutter"/>, and
    /// eased towards by the plate's own alpha (the label's and the plate's), so a plate that gives way fades.
    /// </summary>
    public float visibility = 1f;

    /// <summary>Visibility gained or lost per second.</summary>
    public const float FADE_SPEED = 6f;

    private float shownVisibility = 1f;

    /// <summary>The visibility drawn now, easing towards <see cref="visibility"/>.</summary>
    public float ShownVisibility => shownVisibility;

    /// <summary>Half the width and height of the plate round the label's position, in world units.</summary>
    public Vector2 HalfSize
    {
        get
        {
            if (label == null) return Vector2.Zero;
            var scale = Transform.LossyScale;
            var size = label.fontSize;
            return new Vector2((label.text.Length * glyphWidth + 2f * padding) * size * MathF.Abs(scale.X), height * size * MathF.Abs(scale.Y)) / 2f;
        }
    }

    /// <summary>Whether the label would show at all, crowd aside: enabled, in the scene, with a name.</summary>
    public bool WantsToShow => label != null && label.enabled && label.GameObject.ActiveInHierarchy && label.text.Length > 0;

    private Player? player;
    private float restHeight;
    private Sprite? fittedHat;
    private string? fittedText;
    private float fittedSize = -1f;
    private bool shown = true;

    /// <summary>Whether the plate is drawn now.</summary>
    public bool IsShown => shown;

    public override void Awake()
    {
        label ??= GetComponent<WorldText>();
        player = GetComponentInParent<Player>();
        restHeight = Transform.LocalPosition.Y;
        Refit();
    }

    public override void LateUpdate()
    {
        Fade(World.Clock.DeltaTime);
        Refit();
        ClearHat();
    }

    // The label's and the plate's alpha follow the eased visibility; a label hidden by its owner stays hidden.
    private void Fade(float deltaTime)
    {
        var target = Math.Clamp(visibility, 0f, 1f);
        shownVisibility = shownVisibility < target
            ? MathF.Min(target, shownVisibility + FADE_SPEED * deltaTime)
            : MathF.Max(target, shownVisibility - FADE_SPEED * deltaTime);
        if (label != null) label.color = label.color with { a = shownVisibility };
        SetAlpha(left, shownVisibility);
        SetAlpha(middle, shownVisibility);
        SetAlpha(right, shownVisibility);
    }

    private static void SetAlpha(SpriteRenderer? piece, float alpha)
    {
        if (piece != null) piece.color = piece.color with { a = alpha };
    }

    private void ClearHat()
    {
        var hat = player?.hat;
        var worn = hat != null && hat.enabled ? hat.sprite : null;
        if (worn == fittedHat) return;
        fittedHat = worn;
        var height = restHeight;
        if (worn != null)
        {
            // The hat's painted top, in the frame the label is placed in.
            var top = hat!.Transform.TransformPoint(new Vector3(0f, HatTop(worn), 0f));
            var topHere = Transform.Parent?.InverseTransformPoint(top).Y ?? top.Y;
            height = MathF.Max(restHeight, topHere + hatClearance + this.height * (label?.fontSize ?? 0f) / 2f);
        }
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, height, p.Z);
    }

    /// <summary>Height of the highest painted pixel of <paramref name="sprite"/> above its pivot, in world units.</summary>
    public static float HatTop(Sprite sprite)
    {
        const byte VISIBLE_ALPHA = 24;
        var pixels = sprite.Pixels;
        for (int y = 0; y < sprite.Height; y++)
        {
            var row = y * sprite.Width * 4;
            for (int x = 0; x < sprite.Width; x++)
                if (pixels[row + x * 4 + 3] > VISIBLE_ALPHA) return (sprite.Height * (1f - sprite.Pivot.Y) - y) / sprite.PixelsPerUnit;
        }
        return 0f;
    }

    private void Refit()
    {
        var show = label != null && label.enabled && label.text.Length > 0 && label.color.a > 0f;
        if (show == shown && (!show || (label!.text == fittedText && label.fontSize == fittedSize))) return;
        shown = show;
        SetEnabled(show);
        if (!show) return;
        fittedText = label!.text;
        fittedSize = label.fontSize;
        Layout(fittedText.Length * glyphWidth * fittedSize + 2f * padding * fittedSize, height * fittedSize);
    }

    private void SetEnabled(bool value)
    {
        if (left != null) left.enabled = value;
        if (middle != null) middle.enabled = value;
        if (right != null) right.enabled = value;
    }

    // Caps keep their proportions so the ends stay round; only the middle stretches.
    private void Layout(float width, float plateHeight)
    {
        if (left?.sprite == null || middle?.sprite == null || right?.sprite == null) return;
        var capScale = plateHeight / left.sprite.WorldSize.Y;
        var capWidth = left.sprite.WorldSize.X * capScale + right.sprite.WorldSize.X * capScale;
        var middleWidth = MathF.Max(0f, width - capWidth);
        var z = left.Transform.LocalPosition.Z;
        left.Transform.LocalPosition = new Vector3(-middleWidth / 2f, 0f, z);
        left.Transform.LocalScale = new Vector3(capScale, capScale, 1f);
        right.Transform.LocalPosition = new Vector3(middleWidth / 2f, 0f, z);
        right.Transform.LocalScale = new Vector3(capScale, capScale, 1f);
        middle.Transform.LocalPosition = new Vector3(0f, 0f, z);
        middle.Transform.LocalScale = new Vector3(middleWidth / middle.sprite.WorldSize.X, capScale, 1f);
    }
}
