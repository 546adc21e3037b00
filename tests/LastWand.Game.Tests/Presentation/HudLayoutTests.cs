/*
 * Lays the HUD out at many window sizes and checks it through screen boxes measured around
 * whatever its parts draw. The theory fixes the window size and settings, builds the HUD and the
 * hint, steps the host and then passes both to Measure, which grows each named part's box with
 * Drawn and Union. The safe area and Overlap then judge those boxes. A second test resizes the
 * window under a living HUD and checks the limits of HudScale.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Game.Tests.Presentation;

public sealed class HudLayoutTests
{
    // Every part a player sees, measured with everything it draws around itself (keys, icons, sparks, labels).
    private static readonly string[] ALWAYS = { "HomeButton", "HealthBar", "ManaBar", "PlayersCounter",
        GameUITemplate.KILL_BUTTON, GameUITemplate.MULTI_KILL_BUTTON, GameUITemplate.TELEPORT_BUTTON };
    /// <summary>
    /// Looked for only in runs with touch controls on; the other runs look for the COMPACT parts
    /// instead.
    /// </summary>
    private static readonly string[] TOUCH = { "moveJoystick", "aimJoystick", "wandJoystick", "floorJoystick" };
    private static readonly string[] COMPACT = { "FloorSlots", "WandSlots" };

    /// <summary>
    /// Crosses 13 sizes with touch on and off and the extra abilities on and off, which makes 52
    /// cases. The sizes include very wide, portrait and very low windows, where parts crowd each
    /// other soonest.
    /// </summary>
    public static IEnumerable<object[]> Windows()
    {
        (int W, int H)[] sizes =
        {
            (800, 600), (1024, 768), (1280, 720), (1280, 800), (1920, 1080), (2560, 720), (2560, 1080), (3440, 1440),
            (3840, 2160), (3840, 1080), (1080, 1920), (720, 1280), (1280, 400),
        };
        foreach (var (w, h) in sizes)
            foreach (var touch in new[] { true, false })
                foreach (var vip in new[] { false, true })
                    yield return new object[] { w, h, touch, vip };
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void NoTwoPartsOfTheHudOverlapAndNoneLeavesTheSafeAreaWithTheHintUp(int width, int height, bool touch, bool vip)
    {
        using var t = new GameTestWorld();
        // The window size and both settings are in place before the HUD is instantiated, so it
        // does not start from another layout.
        t.World.Screen.Resize(width, height);
        t.Settings.SetString(OPN.TouchControls, touch ? HudInputMode.ALWAYS : HudInputMode.NEVER);
        t.Settings.SetBool(OPN.VipAbilitiesActiveState, vip);
        var ui = GameObject.Instantiate(GameUITemplate.Create).GetComponent<GameUI>()!;
        ui.WandSwitch!.areVipAbilitiesActivated = vip;
        ui.FloorSwitch!.areVipAbilitiesActivated = vip;
        // The hero shows the ability buttons the extra abilities allow.
        (vip ? ui.multiKillButton : ui.killButton)!.GameObject.SetActive(true);
        if (vip) ui.teleportButton!.GameObject.SetActive(true);
        var hint = GameObject.Instantiate(MainHintTemplate.Floor);
        t.Host.Step(2);

        var parts = Measure(ui.GameObject, ALWAYS.Concat(touch ? TOUCH : COMPACT));
        // The hint fades in and out, so it is measured whatever its alpha.
        parts.AddRange(Measure(hint, new[] { "Banner" }, hiddenCounts: true));
        var expected = (vip ? 4 : 5) + (touch ? 4 : 2) + 1;
        Assert.True(parts.Count == expected, string.Join(", ", parts.Select(p => p.Name)));

        var safe = t.World.Screen.SafeArea;
        // Half a pixel of slack on each side absorbs rounding in the scaled layout.
        foreach (var (name, box) in parts)
            Assert.True(box.XMin >= safe.XMin - 0.5f && box.YMin >= safe.YMin - 0.5f && box.XMax <= safe.XMax + 0.5f && box.YMax <= safe.YMax + 0.5f,
                $"{name} ({box}) leaves the safe area {safe}");
        // Starting j at i + 1 compares each pair once and keeps a part from being compared with
        // itself.
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Box, parts[j].Box), $"{parts[i].Name} ({parts[i].Box}) overlaps {parts[j].Name} ({parts[j].Box})");
    }

    [Fact]
    public void AWindowResizedDuringTheMatchIsLaidOutAgainAndTheHudKeepsAReadableSize()
    {
        using var t = new GameTestWorld();
        t.World.Screen.Resize(1920, 1080);
        var ui = GameObject.Instantiate(GameUITemplate.Create).GetComponent<GameUI>()!;
        t.Host.Step();
        var wide = ui.floorJoystick!.GetComponent<RectTransform>()!.Rect;
        Assert.Equal(1f, HudScale.For(1920, 1080), 3);

        // The same HUD object lives through the resize, so a changed box can only come from laying
        // it out again.
        t.World.Screen.Resize(1280, 400);
        t.Host.Step();
        var strip = ui.floorJoystick.GetComponent<RectTransform>()!.Rect;
        Assert.True(strip.YMax <= 400f && strip.XMin > 0f, $"{strip}");
        Assert.NotEqual(wide, strip);
        // Scaled from the shorter side, within its bounds: a 4K screen shows it twice as large, a low strip no smaller than legible.
        Assert.Equal(2f, HudScale.For(3840, 2160), 3);
        // The shorter side gives 1 at 1080 and 2 at 2160, so unbounded it would give about 0.37 at
        // 400. A result of at least 0.4 therefore shows that the lower bound took hold.
        Assert.InRange(HudScale.For(1280, 400), 0.4f, HudScale.MIN);
    }

    // The part's own box grown by every graphic drawn at or under it; parts that are hidden (or in a hidden group) are left out.
    private static List<(string Name, Rect Box)> Measure(GameObject root, IEnumerable<string> names, bool hiddenCounts = false)
    {
        var all = root.GetComponentsInChildren<RectTransform>();
        var parts = new List<(string, Rect)>();
        foreach (var name in names)
        {
            // An inactive object is passed over here, so an active one of the same name further on
            // can still be found.
            var part = all.FirstOrDefault(r => r.GameObject.name == name && r.GameObject.ActiveInHierarchy);
            // A missing or hidden part is skipped without an error, which is why the caller
            // compares the number of parts before it trusts the boxes.
            if (part == null || (!hiddenCounts && !Visible(part.Transform))) continue;
            var box = part.Rect;
            foreach (var graphic in part.GetComponentsInChildren<Graphic>())
            {
                // Fully transparent graphics do not widen the box unless hiddenCounts is set, as
                // it is for the fading hint.
                if (!graphic.GameObject.ActiveInHierarchy || graphic.RectTransform == null || (graphic.color.a <= 0f && !hiddenCounts)) continue;
                box = Union(box, Drawn(graphic));
            }
            parts.Add((name, box));
        }
        return parts;
    }

    // A ring section is a radial fill of a circle turned to its angle: it covers the circle, not the turned square around it.
    private static Rect Drawn(Graphic graphic)
    {
        var rect = graphic.RectTransform!;
        if (graphic is not Image { type: ImageType.Filled, fillMethod: FillMethod.Radial360 }) return rect.Rect;
        // The half size comes from the unturned local rect, scaled to pixels, so the angle has no
        // effect. A circle 100 wide turned by 45° stays 100 wide, while the box around its turned
        // square would be about 141.
        var half = rect.LocalRect.Size / 2f * UISpace.Of(rect.Transform).PixelScale;
        return Rect.FromMinMax(rect.Rect.Center - half, rect.Rect.Center + half);
    }

    /// <summary>
    /// Walks from the transform up to the root, since a group on any ancestor can hide the part. A
    /// group counts as hiding only when it is transparent and also lets raycasts through; a
    /// transparent group that still blocks them leaves the part visible.
    /// </summary>
    private static bool Visible(Transform t)
    {
        for (var x = t; x != null; x = x.Parent)
            if (x.GameObject.GetComponent<CanvasGroup>() is { alpha: <= 0f, blocksRaycasts: false }) return false;
        return true;
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge, such as 0 to 10 and 10 to 20,
    /// do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
