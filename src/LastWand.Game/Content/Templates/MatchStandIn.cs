/*
 * Builds a canvas whose safe area holds the home button and a banner, then hands the banner's text
 * to the component on the root. Start later reads the stored match size, reports it in the log and
 * in that text, and starts the music. Template has to set the caption before Start runs, or the
 * text is never filled in.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// Stands where the arena mode's match controller goes until the match is built: it says which match would
/// start, plays the match music as the real controller does when it sets up, and offers the home button (Esc).
/// </summary>
public sealed class MatchStandIn : Behaviour
{
    /// <summary>
    /// The stored size index picks the name, so the order must match ModesTemplate.SIZES.
    /// </summary>
    private static readonly string[] SIZE_NAMES = { "100_Players", "1K_Players", "1M_Players" };

    public override void Start()
    {
        var size = Platform.Settings.GetInt(OPN.CurrentGameModeSubIndex, 0);
        // An index outside the table is reported, not thrown: 1 gives "1K_Players", 3 gives
        // "unknown size 3".
        var sizeName = size >= 0 && size < SIZE_NAMES.Length ? SIZE_NAMES[size] : $"unknown size {size}";
        Platform.Log.Info($"Match would start: Vediv_Edudizev, {sizeName} (the arena is not built yet)");
        if (caption != null) caption.text = $"Vediv Edudizev · {sizeName.Replace('_', ' ')}\nThe arena is still being built: the home button takes you back to the menu.";
        var sound = SoundManager.Instance;
        // Without a sound manager the whole call is skipped, its argument included.
        sound?.PlayMusic(sound.gameMusicSI);
    }

    public Text? caption;

    public static GameObject Template()
    {
        var root = new GameObject("VedivEdudizevGameMode");
        var standIn = root.AddComponent<MatchStandIn>();

        var canvas = UIElement.CreateCanvas("StandInCanvas", new Vector2(1920, 1080));
        canvas.Transform.SetParent(root.Transform, false);
        var safe = UIElement.CreateStretched("SafeArea", canvas.Transform);
        safe.GameObject.AddComponent<SafeAreaFitter>();

        var home = UIElement.Create("HomeButton", safe.Transform, new Vector2(0f, 1f), new Vector2(110, -110), new Vector2(150, 150));
        var homeImage = home.GameObject.AddComponent<Image>();
        homeImage.sprite = GameArt.Get(HudArt.HOME);
        var homeButton = home.GameObject.AddComponent<Button>();
        homeButton.targetGraphic = homeImage;
        homeButton.hotkey = Engine.Input.Key.Escape;
        // The controller is looked up at each click, not when the button is built, so it may
        // appear later; with none, the click does nothing.
        homeButton.onClick.AddListener(() => GameController.Instance?.OnHomeButtonClick());

        var banner = UIElement.Create("Banner", safe.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1300, 260));
        var bannerImage = banner.GameObject.AddComponent<Image>();
        bannerImage.sprite = GameArt.Get(MenuArt.PANEL_DARK);
        bannerImage.type = ImageType.Sliced;
        // Keeps the banner's picture from catching pointer hits, as it is only decoration.
        bannerImage.raycastTarget = false;
        var text = UIElement.CreateStretched("Caption", banner.Transform).GameObject.AddComponent<Text>();
        text.fontSize = 46;
        text.bold = true;
        text.color = Color.White;
        text.lineSpacing = 1.3f;
        standIn.caption = text;
        return root;
    }
}
