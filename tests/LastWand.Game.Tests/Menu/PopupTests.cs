/*
 * Checks the life of a popup on simulated frames: it pops in when created, and on closing it pops
 * out and is then removed. MakePopup builds one from a canvas, a fade group, an animator and the
 * motion that turns triggers into changes of alpha and scale, so the tests can read the animation
 * from those values.
 */
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Menu;

public class PopupTests
{
    private static Popup MakePopup() => GameObject.Instantiate(() =>
    {
        var root = UIElement.CreateCanvas("popup", new System.Numerics.Vector2(1920, 1080)).GameObject;
        root.AddComponent<CanvasGroup>(g => g.alpha = 0f);
        root.AddComponent<Animator>();
        // The popup before its motion, so the pop-in is set before the motion is awake.
        root.AddComponent<Popup>();
        root.AddComponent<AnimatorMotion>(m => m.clips.AddRange(new[] { MotionClip.PopIn(), MotionClip.PopOut() }));
        return root;
    }).GetComponent<Popup>()!;

    [Fact]
    public void APopupPopsInWhenCreated()
    {
        using var t = new GameTestWorld();
        var popup = MakePopup();
        var group = popup.GetComponent<CanvasGroup>()!;
        Assert.Equal(new[] { Popup.POP_IN }, popup.GetComponent<Animator>()!.TriggerHistory);
        // No frame has run yet, so the first pose of the pop-in is already in place and the popup
        // never flashes up at full size.
        Assert.Equal(0f, group.alpha);
        Assert.Equal(0.7f, popup.Transform.LocalScale.X, 4);

        // Six frames are 0.1 s, part of the way through; the scale may pass 1 because the range
        // leaves room for an overshoot.
        t.Host.Step(6);
        Assert.InRange(group.alpha, 0.2f, 0.99f);
        Assert.InRange(popup.Transform.LocalScale.X, 0.8f, 1.2f);
        t.Host.StepSeconds(0.3f);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(1f, popup.Transform.LocalScale.X, 4);
        Assert.True(group.interactable);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ClosingPopsOutThenRemovesThePopupWithAClickUnlessSilent(bool silent, int clicks)
    {
        using var t = new GameTestWorld();
        MenuFixture.Sound(t);
        var popup = MakePopup();
        t.Host.StepSeconds(0.5f);

        if (silent) popup.DestroyPopup(true);
        else popup.DestroyPopup();
        // This call is not silent, so in the silent case it would add a click if it did anything.
        popup.DestroyPopup(); // a second close changes nothing
        Assert.Equal(Popup.POP_OUT, popup.GetComponent<Animator>()!.TriggerHistory[^1]);
        // Input is cut off as soon as closing starts, while the popup is still visible.
        Assert.False(popup.GetComponent<CanvasGroup>()!.interactable);

        // After 0.2 s the popup has faded but still exists, and by 0.3 s it is gone, so removal
        // waits for the pop-out to end.
        t.Host.StepSeconds(0.2f);
        Assert.True(popup.GameObject.Exists());
        Assert.True(popup.GetComponent<CanvasGroup>()!.alpha < 0.05f);
        t.Host.StepSeconds(0.1f);
        Assert.False(popup.GameObject.Exists());
        Assert.Equal(clicks, MenuFixture.Clicks(t));
    }
}
