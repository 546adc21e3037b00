using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Flow;

namespace LastWand.Game.Presentation;

/// <summary>
/// The look of a character on the arena, hero and rivals alike: the skin model it wears under <see cref="main"/>,
/// the body tint, the hat, the nickname label, which way it faces and whether its animator runs. The combatants
/// derive from it; their first-frame set-up is <see cref="Behaviour.Start"/>, which does nothing here.
/// </summary>
public class Player : Behaviour
{
    /// <summary>Walking speed of every character at full stick, in world units per second.</summary>
    public const float SPEED = 2.5f;

    public const string RUN_PARAMETER = "Run";
    public const string RUN_MULTIPLIER_PARAMETER = "RunMultiplier";
    public const string DIE_TRIGGER = "Die";
    public const string DISSOLVE_TRIGGER = "Dissolve";
    public const string SINKING_DISSOLVE_TRIGGER = "SinkingDissolve";

    /// <summary>Below this squared length a direction (of a stick, an aim or a movement) counts as none.</summary>
    public const float ZERO_DIRECTION_SQR = 1e-10f;

    private static readonly Vector3 FACING_RIGHT = Vector3.Zero;
    private static readonly Vector3 FACING_LEFT = new(0f, 180f, 0f);

    public bool isLookRight = true;
    public bool isDied;
    public WorldText? nickname;

    /// <summary>What turns to face left or right; the skin model sits under it, the nickname does not.</summary>
    public GameObject? main;

    public GameObject? model;
    public SpriteRenderer? hat;
    public Skin? skin;
    public Animator? modelAnimator;

    /// <summary>The body, the one part that takes the tint.</summary>
    public SpriteRenderer? modelSpriteRenderer;

    public Vector2 moveDirection;
    public Material? flashMaterial;

    /// <summary>The body's own material with its colour, put back after a flash.</summary>
    public Material? originalMaterial;

    /// <summary>Plain sprite material, put back on the other parts after a flash.</summary>
    public Material? spriteDefaultMaterial;

    /// <summary>The melee attack; characters that fight override it.</summary>
    public virtual void Kill() { }

    /// <summary>Death; characters that can die override it.</summary>
    public virtual void Die() { }

    /// <summary>Dresses the character in the saved choices: skin, hat and, for the plain skin, the body colour.</summary>
    public void SetModel()
    {
        var settings = Platform.Settings;
        var resources = Resources;
        var hatIndex = resources.hatsDataSO.CheckedIndex(settings.GetInt(OPN.HatIndex, 0));
        var skinIndex = resources.skinsDataSO.CheckedIndex(settings.GetInt(OPN.SkinIndex, 0));

        var parent = (main ?? GameObject).Transform;
        UseModel(GameObject.Instantiate(resources.skinsDataSO.SkinAt(skinIndex), parent));

        if (skinIndex != 0)
        {
            // Every skin but the plain one keeps its painted colours.
            if (modelSpriteRenderer != null) originalMaterial = modelSpriteRenderer.OwnMaterial;
        }
        else
        {
            var colorIndex = settings.GetInt(OPN.SkinColorIndex, 0);
            if (colorIndex == ColorsDataSO.CUSTOM_COLOR_INDEX) SetUpMaterial(settings.GetColor(OPN.CustomColorValues));
            else SetUpMaterial(colorIndex);
        }

        if (hat != null)
        {
            if (hatIndex != 0) hat.sprite = resources.hatsDataSO.HatAt(hatIndex);
            hat.enabled = hatIndex != 0;
        }
        LiftNicknameOverHat();
    }

    /// <summary>Height from the top of a worn hat's paint to the middle of the name above it, in world units.</summary>
    public const float NICKNAME_OVER_HAT = 0.2f;

    // The name floats at a fixed height, which a tall hat reaches into: the label rises to clear the hat's
    // painted top, and never drops below where its template put it.
    private void LiftNicknameOverHat()
    {
        if (nickname == null || hat == null || !hat.enabled || hat.sprite == null) return;
        var hatTop = hat.Transform.Position.Y + PaintedTop(hat.sprite) * hat.Transform.LossyScale.Y - Transform.Position.Y;
        var label = nickname.Transform;
        var wanted = hatTop + NICKNAME_OVER_HAT;
        var at = label.LocalPosition;
        if (wanted > at.Y) label.LocalPosition = at with { Y = wanted };
    }

    /// <summary>How far above its pivot a sprite's topmost visible row lies, in world units (0 for a blank sprite).</summary>
    public static float PaintedTop(Sprite sprite)
    {
        const byte VISIBLE_ALPHA = 16;
        for (int row = 0; row < sprite.Height; row++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                if (sprite.Pixels[(row * sprite.Width + x) * 4 + 3] <= VISIBLE_ALPHA) continue;
                var fromBottom = sprite.Height - row;
                return (fromBottom - sprite.Pivot.Y * sprite.Height) / sprite.PixelsPerUnit;
            }
        }
        return 0f;
    }

    /// <summary>
    /// Takes <paramref name="copy"/>, a skin model already placed under <see cref="main"/>, as the character's model
    /// and reaches its parts through its <see cref="Skin"/> record. The parts join the character's sorting group,
    /// so they draw at the depth of the character's root in their own order, whichever way it faces.
    /// </summary>
    public void UseModel(GameObject copy)
    {
        model = copy;
        skin = copy.GetComponent<Skin>() ?? throw new InvalidOperationException($"The skin model '{copy.name}' carries no Skin record.");
        hat = skin.hat;
        modelAnimator = skin.animator;
        modelSpriteRenderer = skin.body;
        var group = SortingGroup;
        foreach (var part in new[] { skin.shadow, skin.lL, skin.rL, skin.body, skin.eye, skin.hat })
            if (part != null) part.sortingGroup = group;
    }

    /// <summary>
    /// The group the character's parts draw in, on its root (whose depth the draw order follows); other pieces
    /// drawn as part of the character (a held wand, say) join it with their own order.
    /// </summary>
    public SortingGroup SortingGroup => GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>();

    /// <summary>Tints the body with palette colour <paramref name="colorIndex"/> (entry 0 when the index is not in the palette).</summary>
    public void SetUpMaterial(int colorIndex) => SetUpMaterial(Resources.SkinColorAt(colorIndex));

    /// <summary>Tints the body with <paramref name="color"/> on the body's own material, which becomes the one restored after a flash.</summary>
    public void SetUpMaterial(Color32 color)
    {
        if (modelSpriteRenderer == null) return;
        var material = modelSpriteRenderer.OwnMaterial;
        material.SetColor(Material.COLOR_PROPERTY, color.ToColor());
        originalMaterial = material;
    }

    /// <summary>Puts on hat <paramref name="index"/> without switching the hat on; 0, or an index not in the catalogue, takes it off.</summary>
    public void SetHat(int index)
    {
        if (hat == null) return;
        var hats = Resources.hatsDataSO;
        index = hats.CheckedIndex(index);
        if (index != 0) hat.sprite = hats.HatAt(index);
        else hat.enabled = false;
    }

    /// <summary>Writes <paramref name="text"/> on the label in nickname colour <paramref name="colorIndex"/> (1 for the hero, 0 for rivals).</summary>
    public void SetNickname(string text, int colorIndex)
    {
        if (nickname == null) return;
        nickname.text = text;
        nickname.color = Resources.NicknameColorAt(colorIndex).ToColor();
    }

    /// <summary>Runs exactly while the character moves.</summary>
    public void ChangeAnimatorState() =>
        modelAnimator?.SetBool(RUN_PARAMETER, moveDirection.LengthSquared() >= ZERO_DIRECTION_SQR);

    /// <summary>Faces the way the character moves.</summary>
    public void FlipSprite() => Face(moveDirection.X);

    /// <summary>Faces the way the character aims.</summary>
    public void FlipSprite(Vector2 aimDirection) => Face(aimDirection.X);

    // Only a change of side turns the model; a vertical move keeps the side it had. The root never turns, so
    // movement and knockback in world x and y are untouched.
    private void Face(float x)
    {
        if (x > 0f && !isLookRight) isLookRight = true;
        else if (x < 0f && isLookRight) isLookRight = false;
        else return;
        if (main != null) main.Transform.EulerAngles = isLookRight ? FACING_RIGHT : FACING_LEFT;
    }

    private static GameResources Resources =>
        GameResources.Instance ?? throw new InvalidOperationException("A character was dressed before the scene's GameResources registered.");
}
