/*
 * Checks which sprites RenderQueue.Build returns and in what order, then the corners and materials
 * of a SpriteRenderer. Items sort by sortingOrder, then from the greatest z to the least, then by
 * creation. A SortingGroup gives its members one shared depth and an order of their own. Make adds
 * a renderer to the current world, so a TestWorld must exist first, and the order of Make calls
 * matters where depths are equal. Order builds a new queue and returns the names in drawing order.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Shared by the renderers Make creates, so the sprite itself cannot be what sets their order.
    /// </summary>
    private static readonly Sprite DOT = Sprite.Solid("dot", 4, 4, new Color32(255, 255, 255));

    private static SpriteRenderer Make(string name, float z, int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = DOT;
        r.sortingOrder = order;
        return r;
    }

    private static string[] Order(World world)
    {
        var queue = new RenderQueue();
        var list = new List<string>();
        foreach (var item in queue.Build(world)) list.Add(item.Renderer.Name);
        return list.ToArray();
    }

    [Fact]
    public void SortingOrderThenFarToNearThenCreation()
    {
        using var t = new TestWorld();
        Make("overlay", 5f, order: 2);
        Make("high", 0.01f);
        Make("low", 0.005f);
        Make("tieA", 0.008f);
        Make("tieB", 0.008f);
        Make("floor", -3f, order: -1);
        // The floor comes first for its order of -1 although its z is the nearest, and the overlay
        // last for its order of 2 although it is the farthest. Between them z falls from 0.01 to
        // 0.005, and the tie at 0.008 keeps creation order.
        Assert.Equal(new[] { "floor", "high", "tieA", "tieB", "low", "overlay" }, Order(t.World));
    }

    [Fact]
    public void RenderersTurnedDownBeforeSortingAreLeftOutAndTheRestKeepTheirOrder()
    {
        using var t = new TestWorld();
        Make("overlay", 5f, order: 2);
        Make("offscreen", 0.01f);
        Make("low", 0.005f);
        Make("floor", -3f, order: -1);
        var drawn = new List<string>();
        // The filter answers true for a renderer to keep. It leaves one out without changing how
        // the others sort.
        foreach (var item in new RenderQueue().Build(t.World, r => r.Name != "offscreen")) drawn.Add(item.Renderer.Name);
        Assert.Equal(new[] { "floor", "low", "overlay" }, drawn);
    }

    [Fact]
    public void AGroupDrawsWholeAtItsOwnDepthInItsOwnOrder()
    {
        using var t = new TestWorld();
        SortingGroup Group(string name, float z)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            return go.AddComponent<SortingGroup>();
        }
        void Join(SpriteRenderer r, SortingGroup g, int order)
        {
            // Membership is set by this field, not by parenting, so the renderer keeps its own
            // world position.
            r.sortingGroup = g;
            r.orderInGroup = order;
        }
        var back = Group("back", 0.0101f);
        var front = Group("front", 0.01f);
        // Own depths that would interleave the two groups and reverse their order inside.
        Join(Make("frontEye", 0.0102f), front, 2);
        Join(Make("backBody", 0.0099f), back, 1);
        Join(Make("frontBody", 0.0103f), front, 1);
        Join(Make("backEye", 0.0098f), back, 2);
        Make("loose", 0.0100f);
        // The back group is farther (0.0101 against 0.01), so both its members come first, body
        // before eye by orderInGroup. The loose sprite is level with the front group and is
        // expected before it.
        Assert.Equal(new[] { "backBody", "backEye", "loose", "frontBody", "frontEye" }, Order(t.World));

        // Level groups: one after the other, never mixed.
        front.Transform.Position = new Vector3(0, 0, 0.0101f);
        // The loose sprite is dropped because this part is about the two groups. Which of them
        // goes first is left open.
        var order = Order(t.World).Where(n => n != "loose").ToArray();
        Assert.True(order.SequenceEqual(new[] { "backBody", "backEye", "frontBody", "frontEye" })
            || order.SequenceEqual(new[] { "frontBody", "frontEye", "backBody", "backEye" }));
    }

    [Fact]
    public void HiddenRenderersAreLeftOut()
    {
        using var t = new TestWorld();
        Make("shown", 0);
        // From here each renderer is hidden for a different reason, so a name that turns up in the
        // result tells which check failed.
        Make("disabled", 0).enabled = false;
        Make("inactive", 0).GameObject.SetActive(false);
        Make("transparent", 0).color = Color.Clear;
        Make("empty", 0).sprite = null;
        var parent = new GameObject("parent");
        Make("child", 0).Transform.SetParent(parent.Transform);
        // The child stays active itself; its parent alone hides it. That is why it returns below
        // once the parent is active again.
        parent.SetActive(false);
        // Destroyed at once, because no step runs before the queue is built.
        EngineObject.DestroyImmediate(Make("destroyed", 0).GameObject);
        Assert.Equal(new[] { "shown" }, Order(t.World));
        parent.SetActive(true);
        Assert.Equal(new[] { "shown", "child" }, Order(t.World));
    }

    [Fact]
    public void DepthIsReadFromTheWorldPositionEachBuild()
    {
        using var t = new TestWorld();
        var a = Make("a", 0.01f);
        Make("b", 0.005f);
        Assert.Equal(new[] { "a", "b" }, Order(t.World));
        // Moves a from behind b (0.01 against 0.005) to in front of it, so it is now drawn last.
        a.Transform.Position = new Vector3(0, 0, 0.001f);
        Assert.Equal(new[] { "b", "a" }, Order(t.World));
    }

    [Fact]
    public void MirroredSpriteCornersSwapSidesAboutThePivot()
    {
        using var t = new TestWorld();
        var sprite = new Sprite("wide", 200, 100, new byte[200 * 100 * 4], new Vector2(0.25f, 0f));
        var go = new GameObject("c");
        go.Transform.Position = new Vector3(1, 1, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetWorldCorners(c);
        // The sprite is 2 by 1 units, and its pivot lies a quarter of the way in. From x 1 it
        // reaches 0.5 left and 1.5 right, so corner 0 is at (0.5, 1) and the opposite corner 2 at
        // (2.5, 2).
        Assert.Equal(new Vector2(0.5f, 1f), c[0]);
        Assert.Equal(new Vector2(2.5f, 2f), c[2]);
        go.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        r.GetWorldCorners(c);
        // Mirrored about the pivot, the short side now points right, 1 + 0.5, and the long side
        // left, 1 - 1.5. The corners keep their indices.
        Assert.Equal(1.5f, c[0].X, 4);
        Assert.Equal(-0.5f, c[2].X, 4);
    }

    [Fact]
    public void OwnMaterialIsCopiedOnceAndLeavesTheSharedOneAlone()
    {
        using var t = new TestWorld();
        var shared = new Material("shared") { color = Color.Red };
        var a = Make("a", 0);
        var b = Make("b", 0);
        a.material = shared;
        b.material = shared;
        // The first read makes the copy that a then uses. Later reads must return the same object,
        // or changes made to it would be lost.
        var own = a.OwnMaterial;
        own.SetColor(Material.COLOR_PROPERTY, Color.Blue);
        Assert.Same(own, a.OwnMaterial);
        // Renderer b still uses the shared material, so the blue must not reach it.
        Assert.Equal(Color.Red, b.TintColor);
        Assert.Equal(Color.Blue, a.TintColor);
        // A shared flash material swapped in and out leaves the own material as it was.
        var flash = Material.Flash(Color.White);
        a.material = flash;
        a.material = own;
        Assert.Same(own, a.OwnMaterial);
        // Asking for the own material while a shared one is set copies it instead of changing it for everyone.
        b.material = flash;
        b.OwnMaterial.flashColor = Color.Red;
        Assert.Equal(Color.White, flash.flashColor);
    }
}
