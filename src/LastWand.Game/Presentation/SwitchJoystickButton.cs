using System.Globalization;
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;
using LastWand.Game.Flow;

namespace LastWand.Game.Presentation;

/// <summary>
/// A radial switch: a stick in the middle of a ring of sections, where the stick's direction selects the section
/// it points into. A switch without a timer keeps its last selection. A switch with a timer fires its selection
/// when the stick is let go, then locks for <see cref="secondsForTimerReset"/> seconds; its consumer acts on
/// <see cref="hasBeenClicked"/> and hands the selection back with <see cref="HandBackSelection"/>.
/// </summary>
public sealed class SwitchJoystickButton : Behaviour
{
    public const int NO_SECTION = -1;

    /// <summary>Seconds before the first cooldown of a timer switch: the match's pre-game countdown.</summary>
    public const float FIRST_COOLDOWN_DELAY = 3f;

    private const float RELEASED_SQUARED = 1e-10f;

    public bool isButtonWithTimer;

    public float secondsForTimerReset;

    public Text? timerText;

    public Image? timerMask;

    /// <summary>A timer switch fired and its selection waits to be consumed.</summary>
    public bool hasBeenClicked;

    public VirtualJoystick? switchJoystick;

    /// <summary>Parent of the <see cref="Section"/> objects, in ring order (counter-clockwise from +x).</summary>
    public GameObject? sectionsHolder;

    public readonly List<Section> sections = new();

    public int numberOfSections;

    /// <summary>Degrees each section covers.</summary>
    public float angleBetweenSegments;

    public int currentSectionIndex = NO_SECTION;

    /// <summary>The stick's last angle, degrees in [0, 360).</summary>
    public float currentAngle;

    public bool canBePressed;

    /// <summary>Set by the match controller before the first frame: the extra abilities bring their sections into the ring.</summary>
    public bool areVipAbilitiesActivated;

    public override void Start()
    {
        currentSectionIndex = NO_SECTION;
        CollectSections();
        numberOfSections = sections.Count;
        if (numberOfSections == 0)
        {
            // Nothing to lay out or select: the switch stays inert and hands out no index.
            canBePressed = false;
            Platform.Log.Warning($"The radial switch \"{GameObject.name}\" has no sections and stays off");
            return;
        }
        angleBetweenSegments = 360f / numberOfSections;
        for (var i = 0; i < numberOfSections; i++)
            sections[i].SetSection(1f / numberOfSections, angleBetweenSegments * i, angleBetweenSegments);

        if (isButtonWithTimer)
        {
            canBePressed = false;
            StartRoutine(ResetButtonCooldown(secondsForTimerReset, FIRST_COOLDOWN_DELAY));
        }
        else
        {
            canBePressed = true;
            currentSectionIndex = 0;
            sections[0].Highlight(true);
            switchJoystick?.Enable();
        }
    }

    public override void Update()
    {
        if (!canBePressed) return;
        var direction = switchJoystick.Exists() ? switchJoystick!.Direction : Vector2.Zero;
        var released = direction.LengthSquared() < RELEASED_SQUARED;
        if (!released)
        {
            currentAngle = StickAngle(direction);
            currentSectionIndex = SectionAt(currentAngle, angleBetweenSegments, numberOfSections);
            for (var i = 0; i < sections.Count; i++) sections[i].Highlight(i == currentSectionIndex);
        }
        if (released && isButtonWithTimer && currentSectionIndex != NO_SECTION) Fire();
    }

    /// <summary>The direction's angle in degrees, counter-clockwise from +x, in [0, 360).</summary>
    public static float StickAngle(Vector2 direction)
    {
        // Worked out in double so that directions straight along an axis land exactly on 0, 90, 180 and 270.
        var angle = (float)(Math.Atan2(direction.Y, direction.X) * (180.0 / Math.PI));
        if (angle < 0f) angle += 360f;
        return angle >= 360f ? 0f : angle;
    }

    /// <summary>
    /// The section an angle falls into: section k covers k × <paramref name="angleBetween"/> up to the next
    /// border, and an angle exactly on a border goes to the even-numbered neighbour.
    /// </summary>
    public static int SectionAt(float angle, float angleBetween, int count)
    {
        var s = (angle - angleBetween * 0.5f) / angleBetween;
        return Math.Clamp(Mathf.RoundHalfToEven(s), 0, count - 1);
    }

    /// <summary>Cooldown with its display: waits while the match is still waiting, shows the full seconds for <paramref name="delay"/> s, counts down, then unlocks.</summary>
    public IEnumerator<Wait> ResetButtonCooldown(float timer, float delay)
    {
        // Only a match that is still waiting holds the cooldown back; a switch outside a match starts it at once.
        while (GameController.Instance is { gameState: GameState.Waiting }) yield return Wait.Frame;
        var segment = 1f / timer;
        if (delay != 0f)
        {
            if (timerText.Exists()) timerText!.text = timer.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(delay);
        }
        while (timer > 0f)
        {
            if (timerText.Exists() && !timerText!.GameObject.ActiveSelf)
            {
                timerText.GameObject.SetActive(true);
                if (timerMask.Exists())
                {
                    timerMask!.FillAmount = 1f;
                    timerMask.GameObject.SetActive(true);
                }
            }
            if (timerMask.Exists()) timerMask!.FillAmount = segment * timer;
            if (timerText.Exists()) ShowSeconds(timerText!, MathF.Ceiling(timer));
            timer -= World.Clock.DeltaTime;
            yield return Wait.Frame;
        }
        if (timerText.Exists()) timerText!.GameObject.SetActive(false);
        if (timerMask.Exists()) timerMask!.GameObject.SetActive(false);
        canBePressed = true;
        switchJoystick?.Enable();
    }

    // Written from the stack, as the countdown changes its label every frame.
    private static void ShowSeconds(Text label, float seconds)
    {
        // Room for the longest a float prints, "-3.4028235E+38".
        Span<char> digits = stackalloc char[16];
        seconds.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        label.SetText(digits[..length]);
    }

    private void CollectSections()
    {
        sections.Clear();
        if (!sectionsHolder.Exists()) return;
        foreach (var child in sectionsHolder!.Transform.Children.ToArray())
        {
            var go = child.GameObject;
            var section = go.GetComponent<Section>();
            if (section == null) continue;
            if (go.ActiveSelf)
            {
                sections.Add(section);
            }
            else if (section.mustBeActiveWhenVipAbilitiesAreActivated && areVipAbilitiesActivated)
            {
                go.SetActive(true);
                sections.Add(section);
            }
        }
    }

    /// <summary>The consumer of a fired switch has taken its section: the switch is no longer fired and selects nothing.</summary>
    public void HandBackSelection()
    {
        hasBeenClicked = false;
        currentSectionIndex = NO_SECTION;
    }

    // The stick was let go on a section: hand the selection to the consumer and lock for the cooldown.
    private void Fire()
    {
        canBePressed = false;
        switchJoystick?.Disable();
        hasBeenClicked = true;
        foreach (var section in sections) section.Highlight(false);
        StartRoutine(ResetButtonCooldown(secondsForTimerReset, 0f));
    }
}
