/*
 * Checks how pointers, keys and events reach interface elements: hit order, clipping, clicks,
 * drags, hotkeys and listener removal. Apart from the listener test, which needs no world, each
 * test builds its elements in a UIFixture and steps the host before sending input or raycasting.
 * Pointer calls then drive the event system, and the tests read button states, click counts or the
 * element hit. Elements are given by position and size, so whether a point hits can be worked out
 * from those numbers.
 */
using System.Numerics;
using LastWand.Engine.UI;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void HitTestingGoesFrontToBackAndSkipsWhatDoesNotBlock()
    {
        using var ui = new UIFixture();
        var back = ui.Panel("back", null, new Vector2(0, 0), new Vector2(400, 400));
        var front = ui.Panel("front", null, new Vector2(100, 100), new Vector2(100, 100));
        var top = ui.AddCanvas("popup", sortingOrder: 5);
        // The popup covers 150 to 250 on both axes, front 100 to 200 and back 0 to 400. The point
        // (160, 160) therefore lies in all three, and (120, 120) in front and back alone.
        var popup = ui.Panel("popup panel", top.Transform, new Vector2(150, 150), new Vector2(100, 100));
        var label = ui.Element("label", null, new Vector2(300, 300), new Vector2(50, 50)).GameObject.AddComponent<Text>();
        label.text = "12/100";
        ui.Host.Step();

        Assert.Same(popup, ui.Events.Raycast(new Vector2(160, 160)));  // higher canvas first
        Assert.Same(front, ui.Events.Raycast(new Vector2(120, 120)));  // later sibling before earlier
        Assert.Same(back, ui.Events.Raycast(new Vector2(310, 310)));   // labels let pointers through
        Assert.Null(ui.Events.Raycast(new Vector2(500, 500)));

        // A group that does not block lets the pointer reach what lies behind; a disabled graphic is not hit.
        popup.GameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        front.Enabled = false;
        ui.Host.Step();
        Assert.Same(back, ui.Events.Raycast(new Vector2(160, 160)));
    }

    [Fact]
    public void MasksClipAndGroupsFadeWhatLiesBelowThem()
    {
        using var ui = new UIFixture();
        var viewport = ui.Element("viewport", null, new Vector2(0, 0), new Vector2(100, 100));
        viewport.GameObject.AddComponent<RectMask2D>();
        viewport.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var wide = ui.Panel("wide", viewport.Transform, new Vector2(0, 0), new Vector2(300, 100));
        wide.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        wide.color = new Engine.Mathematics.Color(1, 0, 0, 0.8f);
        ui.Host.Step();
        Assert.Same(wide, ui.Events.Raycast(new Vector2(50, 50)));
        // The point (150, 50) is inside the 300 wide panel but outside the 100 wide viewport, so
        // the mask limits hits as well as drawing.
        Assert.Null(ui.Events.Raycast(new Vector2(150, 50)));

        var list = new UIRenderList();
        list.Build(ui.World);
        var item = Assert.Single(list.Items);
        // Colour alpha times the group on the panel itself times the group on its parent: 0.8 *
        // 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, item.Color.a, 5);
        Assert.True(item.IsClipped);
        UIFixture.AssertRect(new Rect(0, 0, 100, 100), item.ClipRect);
    }

    [Fact]
    public void ClickNeedsPressAndReleaseOnTheSameButton()
    {
        using var ui = new UIFixture();
        var button = ui.Control<Button>("play", null, new Vector2(100, 100), new Vector2(100, 50));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Host.Step();

        ui.Down(new Vector2(120, 120));
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        ui.Up();
        Assert.Equal(1, clicks);

        // Pressed, dragged off and released elsewhere: no click, and the press look goes once off the button.
        ui.Down(new Vector2(120, 120));
        ui.Move(new Vector2(400, 400));
        Assert.NotEqual(SelectionState.Pressed, button.CurrentState);
        // Up takes no position, so the release happens at (400, 400), where the pointer was last
        // moved.
        ui.Up();
        Assert.Equal(1, clicks);

        // Not interactable through a group: presses do nothing, the look is disabled.
        button.GameObject.AddComponent<CanvasGroup>().interactable = false;
        ui.Host.Tap(new Vector2(120, 120));
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        Assert.Equal(ColorBlock.Default.disabledColor, button.targetGraphic!.StateTint);
    }

    [Fact]
    public void APressAndReleaseInOneFrameClickOnceAndLeaveNoPointerBehind()
    {
        using var ui = new UIFixture();
        var button = ui.Control<Button>("play", null, new Vector2(100, 100), new Vector2(100, 50));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Host.Step();

        // Press and release arrive within one frame, so the button must not depend on seeing the
        // pointer held in a later frame.
        ui.Host.InstantTap(new Vector2(120, 120));
        Assert.Equal(1, clicks);
        Assert.Empty(ui.Host.World.Input.Pointers);
        Assert.NotEqual(SelectionState.Pressed, button.CurrentState);

        // Two instant clicks in a row are two clicks; one that misses the button is none.
        ui.Host.InstantTap(new Vector2(120, 120));
        ui.Host.InstantTap(new Vector2(600, 600));
        ui.Host.Step();
        // The count runs on from the first tap: 1, plus 1 for the hit, plus 0 for the miss at
        // (600, 600).
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void DragTakenByAScrollViewCancelsTheClickOfTheButtonUnderIt()
    {
        using var ui = new UIFixture();
        var view = ui.Control<ScrollRect>("view", null, new Vector2(0, 0), new Vector2(300, 300));
        // The content is twice as tall as the view and starts 300 up, so it has room to move down.
        // The button at 300 inside it therefore appears at 0 to 100 on screen, under the press at
        // (150, 50).
        var content = ui.Element("content", view.Transform, new Vector2(0, -300), new Vector2(300, 600));
        view.content = content;
        // Without inertia the content stays where the drag left it, which allows an exact position
        // below.
        view.inertia = false;
        var button = ui.Control<Button>("item", content.Transform, new Vector2(0, 300), new Vector2(300, 100));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Host.Step();

        ui.Down(new Vector2(150, 50));
        ui.Move(new Vector2(150, 120));
        ui.Up();
        Assert.Equal(0, clicks);
        // The pointer moved from 50 to 120, so the content moves by the full 70: -300 + 70 = -230.
        Assert.Equal(-230f, content.anchoredPosition.Y, 2);

        // The button moved with the content and now covers 70 to 170. This tap would have missed
        // it before the drag, and it shows that the cancelled click does not block later ones.
        ui.Host.Tap(new Vector2(150, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PointerOverInterfaceIsDecidedWhereThePointerWentDown()
    {
        using var ui = new UIFixture();
        ui.Panel("button", null, new Vector2(0, 0), new Vector2(100, 100));
        ui.Host.Step();

        ui.Down(new Vector2(50, 50), id: 1);
        ui.Down(new Vector2(600, 400), id: 2);
        ui.Move(new Vector2(700, 400), id: 1); // dragged out onto the arena: still the interface's
        ui.Move(new Vector2(50, 60), id: 2);   // moved over the button: still the arena's
        Assert.True(ui.Events.IsPointerOverUI(1));
        Assert.False(ui.Events.IsPointerOverUI(2));
        // A bare position has no press to remember, so it is judged by what lies there now.
        Assert.True(ui.Events.IsPositionOverUI(new Vector2(10, 10)));
    }

    [Fact]
    public void HotkeyPressesAnInteractableButtonButNotWhileTyping()
    {
        using var ui = new UIFixture();
        var button = ui.Control<Button>("home", null, new Vector2(0, 0), new Vector2(100, 100));
        button.hotkey = Input.Key.H;
        var field = ui.Control<InputField>("name", null, new Vector2(200, 0), new Vector2(300, 50));
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Host.Step();

        ui.Host.HoldKey(Input.Key.H);
        ui.Host.Step();
        ui.Host.ReleaseKey(Input.Key.H);
        ui.Host.Step();
        // Holding the key for a frame and then releasing it gives one click, not one for each
        // step.
        Assert.Equal(1, clicks);

        ui.Host.Tap(new Vector2(250, 25));
        Assert.True(field.IsFocused);
        ui.Host.HoldKey(Input.Key.H);
        // The character is sent separately from the key. The held key would trigger the hotkey,
        // while the typed text is what ends up in the field.
        ui.World.Input.Type("h");
        ui.Host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal("h", field.Text);
    }

    [Fact]
    public void ListenersMayRemoveThemselvesWhileTheEventRuns()
    {
        var e = new UIEvent<int>();
        var heard = new List<string>();
        // A named local function rather than a lambda, because RemoveListener needs a delegate
        // equal to the one added, and both conversions of Once give equal delegates.
        void Once(int v) { heard.Add($"once {v}"); e.RemoveListener(Once); }
        e.AddListener(Once);
        e.AddListener(v => heard.Add($"always {v}"));
        e.Invoke(1);
        e.Invoke(2);
        // "always 1" is the critical entry: removing the first listener from a list being walked
        // by index would shift the second one into its place and skip it.
        Assert.Equal(new[] { "once 1", "always 1", "always 2" }, heard);
    }
}
