using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Customization;

/// <summary>
/// The customization screen: colour, hat, skin and nickname, each written to the settings the moment it is
/// chosen, with a large preview wearing the current look. The pages are 0 colours, 1 hats, 2 skins.
/// </summary>
public sealed class CustomizationController : Behaviour
{
    public const int CUSTOM_COLOR_INDEX = ColorsDataSO.CUSTOM_COLOR_INDEX;
    public const int COLORS = 0;
    public const int HATS = 1;
    public const int SKINS = 2;

    public bool isCustomizationCreated;
    public InputField? nicknameInputField;
    public RectTransform? playerSection;
    public PlayerUI? playerUI;
    public Material playerMaterial = new("PlayerUI Body");
    public BarButtonUI[] barButtons = Array.Empty<BarButtonUI>();
    public CategoryUI[] categories = Array.Empty<CategoryUI>();
    public GameObject? customColorWindow;
    public ColorPicker? colorPicker;
    public ColorHint? colorHint;

    /// <summary>Dims the colour cells while a skin that takes no colour is worn.</summary>
    public CanvasGroup? colorCellsGroup;

    /// <summary>Says why the colours are dimmed, on the colours page, before any click.</summary>
    public GameObject? colorsLockedNote;

    /// <summary>How bright the colour cells stay while colours do not apply.</summary>
    public const float LOCKED_COLORS_ALPHA = 0.35f;
    public SkinsUIDataSO skinsUIDataSO = new();

    public static CustomizationController? Instance => World.CurrentOrNull?.GetSingleton<CustomizationController>();

    public override void Awake() => World.TrySetSingleton(this);

    public override void Start()
    {
        nicknameInputField?.SetTextWithoutNotify(Platform.Settings.GetString(OPN.Nickname));
        isCustomizationCreated = true;
        SetStartUI();
    }

    public override void OnEnable()
    {
        if (isCustomizationCreated) SetStartUI();
    }

    public override void OnDisable() => SelectTab(COLORS);

    /// <summary>Rebuilds the whole screen from the stored choices.</summary>
    public void SetStartUI()
    {
        var settings = Platform.Settings;
        SelectTab(COLORS);

        var skin = Cell(SKINS, settings.GetInt(OPN.SkinIndex), "SkinIndex");
        if (skin != null) ShowPreview(skin);
        SelectOnly(SKINS, skin);

        var hat = Cell(HATS, settings.GetInt(OPN.HatIndex), "HatIndex");
        WearHat(hat);
        SelectOnly(HATS, hat);

        colorPicker?.SetColorWithoutNotify(settings.GetColor(OPN.CustomColorValues).ToColor());

        var colorIndex = CellIndex(COLORS, settings.GetInt(OPN.SkinColorIndex), "SkinColorIndex");
        var color = Cell(COLORS, colorIndex, "SkinColorIndex");
        SelectOnly(COLORS, color);

        Page(HATS)?.Hide();
        Page(SKINS)?.Hide();

        if (colorIndex == CUSTOM_COLOR_INDEX && colorPicker != null) playerMaterial.color = colorPicker.Color;
        else if (color != null) playerMaterial.color = color.color.ToColor();
        playerUI?.ApplyTint();
        ShowColorLock();
    }

    /// <summary>True while the worn skin takes no body colour (any skin but the first).</summary>
    public bool ColorsLocked => Platform.Settings.GetInt(OPN.SkinIndex) != 0;

    // The colour cells dim and the page says why as soon as a skin that takes no colour is worn.
    private void ShowColorLock()
    {
        var locked = ColorsLocked;
        if (colorCellsGroup != null) colorCellsGroup.alpha = locked ? LOCKED_COLORS_ALPHA : 1f;
        colorsLockedNote?.SetActive(locked);
    }

    /// <summary>
    /// Stores the nickname as it is being typed, without spaces at its ends; while the field holds no name the
    /// stored one stays, and the field shows it again when the edit ends.
    /// </summary>
    public void ChangeNickname(string nickname)
    {
        var clean = SettingsRules.CleanNickname(nickname);
        if (clean.Length == 0) return;
        var settings = Platform.Settings;
        if (settings.GetString(OPN.Nickname) == clean) return;
        settings.SetString(OPN.Nickname, clean);
        settings.Save();
    }

    /// <summary>The edit ended: the field shows the name as it is kept (trimmed, or the previous one when left empty).</summary>
    public void EndNicknameEdit(string nickname) => nicknameInputField?.SetTextWithoutNotify(Platform.Settings.GetString(OPN.Nickname));

    public void OnBarButtonClick(int index)
    {
        SoundManager.Instance?.PlayClickSound();
        // The picker window belongs to the colours tab, so going to another tab closes it;
        // clicking the colours tab again leaves it as it is.
        if (index != COLORS && customColorWindow != null && customColorWindow.ActiveSelf) customColorWindow.SetActive(false);
        SelectTab(index);
    }

    public void OnChangeColorButtonClick(int index) => OnChangeColorButtonClick(index, false);

    /// <summary>Applies a colour; over any skin but the default one the colour is refused with the hint and a blink of the skins tab.</summary>
    public void OnChangeColorButtonClick(int index, bool isSilentChange)
    {
        if (!isSilentChange) SoundManager.Instance?.PlayClickSound();
        var settings = Platform.Settings;
        // The stored skin decides, not the preview. The refusal comes before anything is written,
        // so the saved colour and the marked cell stay unchanged.
        if (settings.GetInt(OPN.SkinIndex) != 0)
        {
            colorHint?.Show();
            if (barButtons.Length > SKINS) barButtons[SKINS].Alert();
            return;
        }
        var cell = Cell(COLORS, index, "colour cell");
        if (cell == null) return;
        // Cell checks the position only for its own lookup; it is checked again here so that the
        // number compared and saved is that of the cell found.
        index = CellIndex(COLORS, index, "colour cell");
        // Choosing the custom cell only opens the picker window; the material keeps its colour
        // until ChangeCustomColor runs.
        if (index == CUSTOM_COLOR_INDEX) customColorWindow?.SetActive(true);
        else playerMaterial.color = cell.color.ToColor();
        SelectOnly(COLORS, cell);
        settings.SetInt(OPN.SkinColorIndex, index);
        settings.Save();
        playerUI?.ApplyTint();
    }

    /// <summary>Stores the picker's colour as the custom colour, always opaque, and puts it on the preview.</summary>
    public void ChangeCustomColor()
    {
        if (colorPicker == null) return;
        // The preview gets the rounded stored value, not the raw pick, so it matches what a reload
        // would show: a channel of 0.5 gives 127.5, is stored as 128 and is shown as 128/255.
        var stored = CustomColor.ToStored(colorPicker.Color);
        Platform.Settings.SetColor(OPN.CustomColorValues, stored);
        Platform.Settings.Save();
        playerMaterial.color = stored.ToColor();
        playerUI?.ApplyTint();
    }

    public void OnChangeHatButtonClick(int index) => OnChangeHatButtonClick(index, false);

    public void OnChangeHatButtonClick(int index, bool isSilentChange)
    {
        if (!isSilentChange) SoundManager.Instance?.PlayClickSound();
        // The position is checked before it is saved, so one outside the page is stored as 0,
        // which also means no hat.
        index = CellIndex(HATS, index, "HatIndex");
        var cell = Cell(HATS, index, "HatIndex");
        WearHat(cell);
        SelectOnly(HATS, cell);
        Platform.Settings.SetInt(OPN.HatIndex, index);
        Platform.Settings.Save();
    }

    public void OnChangeSkinButtonClick(int index) => OnChangeSkinButtonClick(index, false);

    /// <summary>Puts on a skin and moves the worn hat onto it; the body colour stays in the shared material.</summary>
    public void OnChangeSkinButtonClick(int index, bool isSilentChange)
    {
        if (!isSilentChange) SoundManager.Instance?.PlayClickSound();
        index = CellIndex(SKINS, index, "SkinIndex");
        var cell = Cell(SKINS, index, "SkinIndex");
        if (cell == null) return;
        ShowPreview(cell);
        OnChangeHatButtonClick(Platform.Settings.GetInt(OPN.HatIndex), true);
        SelectOnly(SKINS, cell);
        Platform.Settings.SetInt(OPN.SkinIndex, index);
        Platform.Settings.Save();
        ShowColorLock();
    }

    private void SelectTab(int index)
    {
        for (var i = 0; i < barButtons.Length; i++)
        {
            if (i == index) barButtons[i].Select();
            else barButtons[i].Deselect();
        }
    }

    /// <summary>
    /// Replaces the current preview with a copy of the cell's skin. The template is picked by the
    /// cell's index field, not by its place on the page. The material is assigned before
    /// SetForCustomizationScene, which tints the body straight away.
    /// </summary>
    private void ShowPreview(ItemUI skinCell)
    {
        if (playerUI != null) Destroy(playerUI.GameObject);
        var skin = skinsUIDataSO.CheckedIndex(skinCell.index);
        var preview = Instantiate(skinsUIDataSO.SkinAt(skin), playerSection?.Transform);
        playerUI = PlayerUI.On(preview);
        // Only the default skin takes the chosen colour; the others keep their painted look.
        playerUI.bodyMaterial = skin == 0 ? playerMaterial : null;
        playerUI.SetForCustomizationScene();
    }

    /// <summary>
    /// Position 0 on the hats page is the bare head: it, a null cell and a cell that is not a
    /// HatItemUI all take the hat off.
    /// </summary>
    private void WearHat(ItemUI? hatCell)
    {
        var index = hatCell == null ? 0 : Page(HATS)!.content.IndexOf(hatCell);
        playerUI?.WearHat(index == 0 ? null : (hatCell as HatItemUI)?.hat);
    }

    /// <summary>
    /// A null choice matches no cell, so the page ends with none marked.
    /// </summary>
    private void SelectOnly(int page, ItemUI? chosen)
    {
        if (Page(page) is not { } category) return;
        foreach (var item in category.content)
        {
            if (item == chosen) item.Select();
            else item.Deselect();
        }
    }

    /// <summary>
    /// Callers pass only the page constants, so just the upper bound is tested; a page not set up
    /// gives null and is skipped.
    /// </summary>
    private CategoryUI? Page(int index) => index < categories.Length ? categories[index] : null;

    /// <summary>A stored or passed position on a page, or 0 (logged) when the page has no such cell.</summary>
    private int CellIndex(int page, int index, string what) =>
        Page(page) is { content.Count: > 0 } category ? CatalogueIndex.Checked(category.content.Count, index, what) : 0;

    /// <summary>
    /// Null only when the page is missing or empty; a wrong position on a filled page gives its
    /// first cell.
    /// </summary>
    private ItemUI? Cell(int page, int index, string what) =>
        Page(page) is { content.Count: > 0 } category ? category.content[CellIndex(page, index, what)] : null;
}
