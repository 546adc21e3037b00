/*
 * Gives the radial switch tests a stick they control by hand and a switch wired to it. The
 * constructor builds the canvas, the stick and the ring of sections first and adds
 * SwitchJoystickButton last, when everything it refers to exists. A test then sets Hand.direction
 * and steps the host, and the stick picks the value up through IJoystickSource.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

/// <summary>A stick deflection the test sets by hand.</summary>
internal sealed class HandStick : IJoystickSource
{
    public Vector2 direction;

    public Vector2 Read() => direction;
}

/// <summary>
/// A radial switch as the HUD builds one, without art: a stick deflected by a <see cref="HandStick"/>, a ring of
/// sections with 300-wide backgrounds and 100-wide icons, and for a timer switch its cover and label.
/// </summary>
internal sealed class SwitchFixture
{
    public const float BG = 300f;
    public const float ICON = 100f;

    /// <summary>
    /// The extra sections follow the ordinary ones, so 3 and 1 give indices 0 to 3 with index 3
    /// marked. A timerSeconds of 0 builds a switch without cover or label. The start flag has an
    /// effect only when a world is passed, since that world's host is what gets stepped.
    /// </summary>
    public SwitchFixture(int sections, float timerSeconds = 0f, int vipSections = 0, bool vip = false, bool start = true, GameTestWorld? world = null)
    {
        var root = UIElement.CreateCanvas("HUD", new Vector2(1920, 1080)).GameObject;
        var rt = UIElement.Create("floorJoystick", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BG, BG));
        rt.GameObject.AddComponent<Image>();
        Stick = rt.GameObject.AddComponent<VirtualJoystick>();
        Stick.BindSource(Hand);
        var holder = UIElement.CreateStretched("Sections", rt.Transform).GameObject;
        for (var i = 0; i < sections + vipSections; i++)
        {
            var s = UIElement.CreateStretched("Section" + i, holder.Transform);
            var section = s.GameObject.AddComponent<Section>(x =>
            {
                x.bgRectTransform = UIElement.Create("Bg", s.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BG, BG));
                x.bgImage = x.bgRectTransform.GameObject.AddComponent<Image>(im => im.type = ImageType.Filled);
                x.iconRectTransform = UIElement.Create("Icon", s.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ICON, ICON));
                x.mustBeActiveWhenVipAbilitiesAreActivated = i >= sections;
            });
            // Marked sections begin inactive even when vip is true, so showing them is left to the
            // switch and can be tested.
            if (i >= sections) s.GameObject.SetActive(false);
            All.Add(section);
        }
        Switch = rt.GameObject.AddComponent<SwitchJoystickButton>(b =>
        {
            b.switchJoystick = Stick;
            b.sectionsHolder = holder;
            b.areVipAbilitiesActivated = vip;
            if (timerSeconds > 0f)
            {
                b.isButtonWithTimer = true;
                b.secondsForTimerReset = timerSeconds;
                b.timerMask = UIElement.Create("TimerMask", rt.Transform).GameObject.AddComponent<Image>();
                b.timerText = UIElement.Create("TimerText", rt.Transform).GameObject.AddComponent<Text>();
            }
        });
        // One frame lets the switch set itself up before the test reads its state.
        if (start) world?.Host.Step();
    }

    public HandStick Hand { get; } = new();

    public VirtualJoystick Stick { get; }

    public SwitchJoystickButton Switch { get; }

    /// <summary>Every section authored, hidden ones included, in ring order.</summary>
    public List<Section> All { get; } = new();

    /// <summary>
    /// Unit vector for an angle counted counter-clockwise from the positive X axis: 0 gives (1, 0)
    /// and 90 gives (0, 1) up to rounding. Its length of 1 makes it a full deflection.
    /// </summary>
    public static Vector2 At(float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
    }
}
