using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;

namespace LastWand.Game.Customization;

/// <summary>
/// The character preview of the menu, made from a skin preview template. Its body follows the colour of
/// <see cref="bodyMaterial"/> when one is given, so every preview that shares the material recolours together.
/// </summary>
public sealed class PlayerUI : Behaviour
{
    /// <summary>Where the preview sits inside the rectangle that holds it.</summary>
    public static readonly Vector2 SCENE_POSITION = new(6f, -198f);

    public Image? body;
    public Image? hat;
    public Image? shadow;

    /// <summary>The shared material that tints the body; none keeps the skin's painted colours.</summary>
    public Material? bodyMaterial;

    /// <summary>The <see cref="PlayerUI"/> of a preview copy, wired to its parts by their names.</summary>
    public static PlayerUI On(GameObject preview)
    {
        var ui = preview.GetComponent<PlayerUI>() ?? preview.AddComponent<PlayerUI>();
        ui.body ??= Part(preview, SkinModels.BODY);
        ui.hat ??= Part(preview, SkinModels.HAT);
        ui.shadow ??= Part(preview, SkinModels.SHADOW);
        return ui;
    }

    public void SetForLobbyScene() => Place();

    public void SetForCustomizationScene() => Place();

    /// <summary>
    /// Puts a hat sprite on the preview, pinned where the sprite's own pivot says; none takes the hat off. The
    /// preview is shown large, so a hat of the painted set is worn as its sharp copy (same size and pivot).
    /// </summary>
    public void WearHat(Sprite? sprite)
    {
        if (sprite != null && GameArt.TryGet(sprite.Name, out var painted) && painted == sprite) sprite = PreviewArt.Get(sprite.Name);
        if (hat == null) return;
        if (sprite == null)
        {
            hat.Enabled = false;
            hat.sprite = null;
            return;
        }
        hat.sprite = sprite;
        if (hat.RectTransform is { } rect) rect.pivot = sprite.Pivot;
        hat.Enabled = true;
    }

    public override void LateUpdate() => ApplyTint();

    /// <summary>Copies the material's colour onto the body now, so the very first drawn frame is already tinted.</summary>
    public void ApplyTint()
    {
        if (body != null && bodyMaterial != null) body.color = bodyMaterial.color;
    }

    private void Place()
    {
        if (GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = SCENE_POSITION;
        if (shadow != null) shadow.Enabled = false;
        Transform.SetAsFirstSibling();
        ApplyTint();
    }

    private static Image? Part(GameObject preview, string name) =>
        preview.Transform.Children.FirstOrDefault(c => c.GameObject.name == name)?.GameObject.GetComponent<Image>();
}
