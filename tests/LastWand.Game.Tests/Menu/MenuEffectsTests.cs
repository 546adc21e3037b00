/*
 * Checks two menu effects on simulated frames: a switch that keeps its state in the settings and
 * shows it through animator triggers, and a label that keeps replacing its text with random
 * symbols. MakeSwitch and MakeTitle build bare objects with only the components the effect needs,
 * so no scene is loaded. Each test creates its world first, because the objects and settings
 * belong to it.
 */
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class MenuEffectsTests
{
    private static VipAbilitiesToggleButton MakeSwitch() => GameObject.Instantiate(() =>
    {
        var go = new GameObject("switch");
        var animator = go.AddComponent<Animator>();
        // The switch sends its first trigger before Instantiate returns, so its animator is
        // assigned inside the factory.
        go.AddComponent<VipAbilitiesToggleButton>().animator = animator;
        return go;
    }).GetComponent<VipAbilitiesToggleButton>()!;

    [Fact]
    public void TheExtraAbilitiesSwitchStoresEachFlipAndOpensWhereItWasLeft()
    {
        using var t = new GameTestWorld();
        MenuFixture.Sound(t);
        var toggle = MakeSwitch();
        Assert.False(toggle.state);
        Assert.Equal(new[] { "Off" }, toggle.animator!.TriggerHistory);
        // The high speed makes the opening move to the stored position all but instant; within
        // four frames it is back to 1, so later flips animate normally.
        Assert.Equal(100f, toggle.animator.speed);
        t.Host.Step(4);
        Assert.Equal(1f, toggle.animator.speed);

        toggle.OnToggleButtonClick();
        t.Host.Step();
        Assert.True(t.Settings.GetBool(OPN.VipAbilitiesActiveState));
        Assert.Equal("On", toggle.animator.TriggerHistory[^1]);
        Assert.Equal(1, MenuFixture.Clicks(t));

        // A second switch shares only the settings with the first, so its state must come from
        // there.
        var reopened = MakeSwitch();
        Assert.True(reopened.state);
        Assert.Equal(new[] { "On" }, reopened.animator!.TriggerHistory);
        reopened.OnToggleButtonClick();
        // The default of true makes a false result proof of a stored value, not of a missing one.
        Assert.False(t.Settings.GetBool(OPN.VipAbilitiesActiveState, true));
    }

    private static RandomSymbolsGenerator MakeTitle(int length, string symbols) => GameObject.Instantiate(() =>
    {
        var go = UIElement.Create("title").GameObject;
        go.AddComponent<Text>();
        go.AddComponent<RandomSymbolsGenerator>(g =>
        {
            g.maxLength = length;
            g.randomSymbolsLine = symbols;
        });
        return go;
    }).GetComponent<RandomSymbolsGenerator>()!;

    [Fact]
    public void TheScrambledTitleChangesWhileShownAndHoldsStillWhileHidden()
    {
        using var t = new GameTestWorld();
        var title = MakeTitle(8, "ABCDEFGH");
        var label = title.GetComponent<Text>()!;
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            t.Host.Step();
            seen.Add(label.text);
        }
        // One second at 0.05 to 0.1 s a change: 10 to 20 titles, each of 8 symbols from the line.
        Assert.InRange(seen.Count, 10, 21);
        // The filter drops the empty label that may be seen before the first title, which the
        // upper bound of 21 also leaves room for.
        Assert.All(seen.Where(s => s.Length > 0), s => Assert.Matches("^[A-H]{8}$", s));

        title.GameObject.SetActive(false);
        var frozen = label.text;
        t.Host.StepSeconds(1f);
        Assert.Equal(frozen, label.text);
        Assert.Null(title.generateTitle);

        // At 0.1 s a change or faster, 0.2 s brings a new title. Eight symbols out of eight give
        // 8^8, about 16.8 million titles, so a chance repeat is very unlikely.
        title.GameObject.SetActive(true);
        t.Host.StepSeconds(0.2f);
        Assert.NotEqual(frozen, label.text);
    }

    [Fact]
    public void ATitleOfLengthZeroShowsAnEmptyString()
    {
        using var t = new GameTestWorld();
        var title = MakeTitle(0, "XYZ");
        // The placeholder shows that a length of zero still writes the label: it is replaced by an
        // empty string, not left alone.
        title.GetComponent<Text>()!.text = "placeholder";
        t.Host.StepSeconds(0.2f);
        Assert.Equal("", title.GetComponent<Text>()!.text);
    }
}
