using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Presentation;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Game.Tests.Presentation;

public sealed class HudLayoutTests
{
    private static readonly string[] PARTS =
    {
        "HomeButton", "HealthBar", "ManaBar", "PlayersCounter", "moveJoystick", "aimJoystick", "wandJoystick", "floorJoystick",
        GameUITemplate.KILL_BUTTON, GameUITemplate.MULTI_KILL_BUTTON, GameUITemplate.TELEPORT_BUTTON,
    };

    // A bar's spark rides past the bar's end when it is full, so it counts as part of the bar.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1600, 900, true)]
    [InlineData(1680, 1050, true)]
    [InlineData(1440, 900, false)]
    public void NoTwoPartsOfTheHudOverlapAndNoneLeavesTheScreen(int width, int height, bool vip)
    {
        using var t = new GameTestWorld();
        t.World.Screen.Resize(width, height);
        var ui = GameObject.Instantiate(GameUITemplate.Create).GetComponent<GameUI>()!;
        ui.WandSwitch!.areVipAbilitiesActivated = vip;
        ui.FloorSwitch!.areVipAbilitiesActivated = vip;
        t.Host.Step();
        var all = ui.GetComponentsInChildren<RectTransform>();
        var parts = new List<(string Name, Rect Box)>();
        foreach (var name in PARTS)
        {
            var part = all.FirstOrDefault(r => r.GameObject.name == name && r.GameObject.ActiveInHierarchy);
            if (part == null) continue;
            var box = part.Rect;
            foreach (var spark in part.GetComponentsInChildren<RectTransform>().Where(r => r.GameObject.name == "Spark")) box = Union(box, spark.Rect);
            parts.Add((name, box));
        }
        Assert.True(parts.Count >= 8, string.Join(", ", parts.Select(p => p.Name)));

        var view = new Rect(0, 0, width, height);
        foreach (var (name, box) in parts)
            Assert.True(box.XMin >= 0 && box.YMin >= 0 && box.XMax <= view.XMax && box.YMax <= view.YMax, $"{name} ({box}) leaves the screen");
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Box, parts[j].Box), $"{parts[i].Name} ({parts[i].Box}) overlaps {parts[j].Name} ({parts[j].Box})");
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));

    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
