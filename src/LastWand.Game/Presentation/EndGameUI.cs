using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;
using LastWand.Game.Flow;

namespace LastWand.Game.Presentation;

/// <summary>
/// The screen over the arena once the match is decided: the result, a glow behind it, and after a short pause
/// the buttons to go home or play again. Its canvas sits just in front of the arena and behind the staged hero.
/// </summary>
public sealed class EndGameUI : Behaviour
{
    public const string APPEAR = "Appear";
    public const string VICTORY_TEXT = "Victory";
    public const string DEFEAT_TEXT = "Defeat";

    /// <summary>Seconds before the buttons appear, so the result is seen first.</summary>
    public const float BUTTONS_DELAY = 2f;

    /// <summary>Canvas distance from the camera: depth −1 with the camera at −10, behind the hero staged at −2.</summary>
    public const float PLANE_DISTANCE = 9f;

    /// <summary>Alpha of the glow; its colour follows the status text's.</summary>
    public const float GLOW_ALPHA = 176f / 255f;

    public static readonly Color VICTORY_COLOR = new(0f, 0.627451f, 1f, 1f);
    public static readonly Color DEFEAT_COLOR = new(1f, 0.039215688f, 0.039215688f, 1f);

    public Canvas? canvas;
    public Text? statusText;
    public Image? glow;
    public Animator? homeButtonAnimator;
    public Animator? playAgainButtonAnimator;

    /// <summary>What only a won match shows (its emblem and line); hidden on a defeat.</summary>
    public GameObject? victoryLayout;

    /// <summary>What only a lost match shows; hidden on a victory.</summary>
    public GameObject? defeatLayout;

    /// <summary>The result lines under the status, in order: their names, figures and record marks.</summary>
    public List<Text> resultLabels = new();
    public List<Text> resultValues = new();
    public List<GameObject> recordMarks = new();

    private bool layoutChosen;

    public override void Awake()
    {
        if (canvas != null)
        {
            canvas.renderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.planeDistance = PLANE_DISTANCE;
        }
        CameraFollower.Instance?.SetUpForEndGameUI();
        StartRoutine(ShowEndGameButtons());
    }

    // Whoever built the screen has written the status by now; the layout follows it unless ShowResult chose it.
    public override void Start()
    {
        if (!layoutChosen) ShowLayout(statusText?.text == VICTORY_TEXT);
    }

    public IEnumerator<Wait> ShowEndGameButtons()
    {
        yield return Wait.Seconds(BUTTONS_DELAY);
        homeButtonAnimator?.SetTrigger(APPEAR);
        playAgainButtonAnimator?.SetTrigger(APPEAR);
    }

    /// <summary>Writes the result: the status text and its colour, the glow in the same colour, and the matching layout.</summary>
    public void ShowResult(bool victory)
    {
        var color = victory ? VICTORY_COLOR : DEFEAT_COLOR;
        if (statusText != null)
        {
            statusText.text = victory ? VICTORY_TEXT : DEFEAT_TEXT;
            statusText.color = color;
        }
        if (glow != null) glow.color = new Color(color.r, color.g, color.b, GLOW_ALPHA);
        ShowLayout(victory);
    }

    /// <summary>Writes the result and its lines (place, kills, time); a line that set a record shows its mark.</summary>
    public void ShowResult(bool victory, IReadOnlyList<ResultLine> lines)
    {
        ShowResult(victory);
        for (int i = 0; i < resultValues.Count; i++)
        {
            bool shown = i < lines.Count;
            resultValues[i].GameObject.SetActive(shown);
            if (i < resultLabels.Count) resultLabels[i].GameObject.SetActive(shown);
            if (i < recordMarks.Count) recordMarks[i].SetActive(shown && lines[i].newRecord);
            if (!shown) continue;
            resultValues[i].text = lines[i].value;
            if (i < resultLabels.Count) resultLabels[i].text = lines[i].label;
        }
    }

    public void OnHomeButtonClick() => GameController.Instance?.OnHomeButtonClick();

    public void OnPlayAgainButtonClick() => GameController.Instance?.OnPlayAgainButtonClick();

    private void ShowLayout(bool victory)
    {
        layoutChosen = true;
        victoryLayout?.SetActive(victory);
        defeatLayout?.SetActive(!victory);
    }
}
