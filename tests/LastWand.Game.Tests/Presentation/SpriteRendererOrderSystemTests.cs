/*
 * Checks that drawing depth follows height, with Z set to a hundredth of Y. Characters given to
 * AddPlayer are updated frame after frame until RemovePlayer, whereas objects with the static tag
 * get one pass shortly after the start. The tests place one-pixel sprites, step the host and read
 * Z; one also builds a RenderQueue to confirm that the larger Z is drawn first.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

public class SpriteRendererOrderSystemTests
{
    private static readonly Sprite DOT = new("dot", 1, 1, new byte[] { 255, 255, 255, 255 }, new Vector2(0.5f, 0.5f));

    private static Transform Character(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        go.AddComponent<SpriteRenderer>(r => r.sprite = DOT);
        return go.Transform;
    }

    [Fact]
    public void ListedCharactersTakeTheirDepthFromTheirHeightEveryFrameSoTheLowerIsDrawnInFront()
    {
        using var t = new GameTestWorld();
        var order = new GameObject("SpriteRendererOrderSystem").AddComponent<SpriteRendererOrderSystem>();
        Assert.Same(order, SpriteRendererOrderSystem.I);
        var high = Character("high", 0, 1f);
        var low = Character("low", 0.2f, 0.5f);
        order.AddPlayer(high);
        order.AddPlayer(low);
        t.Host.Step();

        // Heights 1 and 0.5 give depths 0.01 and 0.005; X and Y must come through untouched.
        Assert.Equal(new Vector3(0, 1f, 0.01f), high.Position);
        Assert.Equal(new Vector3(0.2f, 0.5f, 0.005f), low.Position);
        var drawn = new RenderQueue().Build(t.World).ToArray().Select(d => d.Renderer.GameObject.name).ToList();
        Assert.Equal(new[] { "high", "low" }, drawn); // drawn last is in front

        // It follows the height, until the character leaves the list and keeps the depth it had.
        low.Position = new Vector3(0.2f, -3f, 0.005f);
        t.Host.Step();
        Assert.Equal(-0.03f, low.Position.Z, 6);
        order.RemovePlayer(low);
        low.Position = new Vector3(0.2f, 4f, -0.03f);
        t.Host.Step();
        // Were it still listed, the new height of 4 would have given 0.04.
        Assert.Equal(-0.03f, low.Position.Z, 6);

        // An entry whose character was destroyed (and not yet removed) is passed over.
        GameObject.Destroy(high.GameObject);
        t.Host.Step(2);
        // The one entry left is the destroyed character: stepping passes over it but does not
        // prune it, so removal stays with the caller.
        Assert.Single(order.objects);
    }

    [Fact]
    public void TaggedSceneryIsSortedOnceShortlyAfterTheStart()
    {
        using var t = new GameTestWorld();
        var wall = Character("wall", 0, 2f).GameObject;
        wall.tag = SpriteRendererOrderSystem.STATIC_TAG;
        var plain = Character("plain", 0, 2f);
        new GameObject("SpriteRendererOrderSystem").AddComponent<SpriteRendererOrderSystem>();
        t.Host.Step(3); // 0.05 s
        // After three frames the pass has not run yet; by the fifth, below, it has, and height 2
        // becomes 0.02.
        Assert.Equal(0f, wall.Transform.Position.Z);

        // Created before the pass but tagged after it, so this object shows that the tag is looked
        // at once and not watched.
        var late = Character("late", 0, 3f).GameObject;
        t.Host.Step(2);
        late.tag = SpriteRendererOrderSystem.STATIC_TAG;
        Assert.Equal(0.02f, wall.Transform.Position.Z, 6);
        Assert.Equal(0f, plain.Position.Z);

        // A second pass would turn the new height of 5 into 0.05.
        wall.Transform.Position = new Vector3(0, 5, 0.02f);
        t.Host.StepSeconds(1f);
        Assert.Equal(0.02f, wall.Transform.Position.Z, 6); // once only
        Assert.Equal(0f, late.Transform.Position.Z);        // tagged after the pass
    }
}
