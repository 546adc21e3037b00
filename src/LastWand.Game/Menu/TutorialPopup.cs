using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// The paged match tutorial. Opened from the menu, or by the match on the player's first match, where closing
/// it is what starts the countdown (<see cref="GameState.Waiting"/> to <see cref="GameState.PreActive"/>).
/// </summary>
public sealed class TutorialPopup : Popup
{
    public PagedScrollView? pagedScrollView;
    public GameObject? leftArrow;
    public GameObject? rightArrow;

    /// <summary>The page shown, from 0.</summary>
    public int index;

    /// <summary>The last page.</summary>
    public int maxIndex;

    /// <summary>The label of the button under the pages: it turns the page, and on the last page closes.</summary>
    public Text? nextButtonLabel;
    public string nextText = "NEXT";
    public string doneText = "GOT IT!";

    public override void Start()
    {
        // Opening the tutorial, from the menu too, counts as having viewed it.
        var settings = Platform.Settings;
        settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        settings.Save();
        // A swipe turns the page without the arrows: keep the page and the arrows in step with the view.
        pagedScrollView?.onPageChanged.AddListener(OnPageChanged);
        UpdateNextLabel();
    }

    public override void OnDestroy() => pagedScrollView?.onPageChanged.RemoveListener(OnPageChanged);

    /// <summary>The page arrows, each passing its step (−1 or +1).</summary>
    public void OnArrowButtonClick(int value)
    {
        SoundManager.Instance?.PlayClickSound();
        index = Math.Min(maxIndex, Math.Max(0, index + value));
        pagedScrollView?.GoToPage(index);
        UpdateArrows();
    }

    /// <summary>The button under the pages: the next page, or closing on the last one.</summary>
    public void OnNextButtonClick()
    {
        if (index < maxIndex) OnArrowButtonClick(1);
        else DestroyPopup();
    }

    /// <summary>No left arrow on the first page, no right arrow on the last, both in between.</summary>
    public void UpdateArrows()
    {
        leftArrow?.SetActive(index > 0);
        rightArrow?.SetActive(index < maxIndex);
        UpdateNextLabel();
    }

    public override void DestroyPopup()
    {
        if (IsClosing) return;
        base.DestroyPopup(false);
        // Inside a match the closed tutorial starts the countdown; in the menu there is no match to move.
        var game = GameController.Instance;
        if (game != null && game.gameState == GameState.Waiting) game.gameState = GameState.PreActive;
    }

    private void OnPageChanged(int page)
    {
        var clamped = Math.Min(maxIndex, Math.Max(0, page));
        if (clamped == index) return;
        index = clamped;
        UpdateArrows();
    }

    private void UpdateNextLabel()
    {
        if (nextButtonLabel != null) nextButtonLabel.text = index < maxIndex ? nextText : doneText;
    }
}
