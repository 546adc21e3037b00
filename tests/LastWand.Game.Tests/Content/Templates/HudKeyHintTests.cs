using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Fakes;
using Xunit;

namespace LastWand.Game.Tests.Content.Templates;

/// <summary>The keys written on the HUD are the keys that do what they are written on.</summary>
public sealed class HudKeyHintTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachSectionsKeySelectsThatSectionIsWrittenOutsideItAndOnlySectionsInTheRingShowOne(bool vip)
    {
        using var t = World(vip);
        var ui = Hud(t, vip);
        foreach (var sw in new[] { ui.WandSwitch!, ui.FloorSwitch! })
        {
            var hotkeys = sw.GetComponent<SwitchHotkeys>()!;
            var shown = 0;
            var index = 0;
            foreach (var section in sw.sectionsHolder!.Transform.Children)
            {
                var hint = HintIn(section);
                if (!section.GameObject.ActiveSelf)
                {
                    Assert.False(hint.GameObject.ActiveInHierarchy);
                    continue;
                }
                shown++;
                var key = KeyWritten(hint.text);
                t.Host.HoldKey(key);
                var direction = hotkeys.Read();
                t.Host.ReleaseKey(key);
                var angle = (MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI + 360f) % 360f;
                Assert.Equal(index++, (int)(angle / sw.angleBetweenSegments));
                // Written on the far side of its icon, in the sector the key points into, clear of the hub.
                var offset = hint.GameObject.GetComponent<RectTransform>()!.anchoredPosition;
                Assert.True(System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(offset), direction) > 0.99f, $"{section.GameObject.name}: {offset}");
            }
            Assert.Equal(sw.numberOfSections, shown);
        }
    }

    [Fact]
    public void TheButtonsShowTheKeysTheHeroAndTheHudAnswerTo()
    {
        using var t = World(vip: false);
        var ui = Hud(t, vip: false);
        Assert.Contains(KeyWritten(HintIn(ui.killButton!.Transform).text), MatchKeys.KILL_KEYS);
        Assert.Contains(KeyWritten(HintIn(ui.multiKillButton!.Transform).text), MatchKeys.KILL_KEYS);
        Assert.Contains(KeyWritten(HintIn(ui.teleportButton!.Transform).text), MatchKeys.TELEPORT_KEYS);

        // The home button is pressed, not keyed: Esc pauses the match, and its menu has the way home.
        var home = ui.homeButton!;
        Assert.Equal(Key.None, home.hotkey);
        Assert.DoesNotContain(home.GameObject.GetComponentsInChildren<Text>(includeInactive: true), x => x.GameObject.name == HudKeyHints.NAME);
    }

    private static Text HintIn(Transform t) =>
        t.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single(x => x.GameObject.name == HudKeyHints.NAME);

    private static Key KeyWritten(string text) => Enum.GetValues<Key>().Single(k => k != Key.None && HudKeyHints.KeyName(k) == text);

    private static GameUI Hud(GameTestWorld t, bool vip)
    {
        var ui = GameObject.Instantiate(GameUITemplate.Create).GetComponent<GameUI>()!;
        ui.WandSwitch!.areVipAbilitiesActivated = vip;
        ui.FloorSwitch!.areVipAbilitiesActivated = vip;
        // A section the extra abilities add wakes on its switch's first frame and places its key on the next.
        t.Host.Step(2);
        return ui;
    }

    private static GameTestWorld World(bool vip)
    {
        var store = new MemorySettingsStore();
        store.SetBool(OPN.VipAbilitiesActiveState, vip);
        return new GameTestWorld(settings: store);
    }
}
