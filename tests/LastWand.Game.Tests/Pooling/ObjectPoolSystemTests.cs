/*
 * Checks a pool that creates its elements up front, hands out free ones, and grows when none is
 * left. An element is free while it is inactive in the hierarchy, so releasing or deactivating it
 * is enough to return it, and Get activates it again. Free elements are searched in the order of
 * the pool's list, which decides which one comes next. CountingFx sits on each template object and
 * shows whether an element was created anew or reused.
 */
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Pooling;

namespace LastWand.Game.Tests.Pooling;

public class ObjectPoolSystemTests
{
    /// <summary>A tiny effect template that counts how often its behaviour was created.</summary>
    private sealed class CountingFx : Behaviour
    {
        /// <summary>
        /// Stays 0 while a new element waits inactive, becomes 1 on its first use and must not rise
        /// on reuse.
        /// </summary>
        public int awakes;

        public override void Awake() => awakes++;
    }

    private static GameObject Template()
    {
        var root = new GameObject("fx");
        root.AddComponent<GameObjectFX>();
        root.AddComponent<CountingFx>();
        return root;
    }

    [Fact]
    public void FillsWithFreeElementsUnderTheContainerAndGrowsByOneWhenAllAreInUse()
    {
        using var t = new GameTestWorld();
        var holder = new GameObject("Kill Effects Holder");
        var pool = new ObjectPoolSystem<GameObjectFX>(Template, 100, holder);

        Assert.Equal(100, pool.pool.Count);
        Assert.Same(holder, pool.Container);
        Assert.All(pool.pool, e => Assert.Same(holder.Transform, e.Transform.Parent));
        Assert.All(pool.pool, e => Assert.False(e.GameObject.ActiveSelf));
        // A free element has not run its creation calls yet.
        Assert.All(pool.pool, e => Assert.Equal(0, e.GetComponent<CountingFx>()!.awakes));

        // Takes the whole pool; comparing the two lists shows that elements are handed out in list
        // order.
        var taken = Enumerable.Range(0, 100).Select(_ => pool.Get()).ToList();
        Assert.Equal(pool.pool, taken);
        Assert.All(taken, e => Assert.True(e.GameObject.ActiveInHierarchy));
        Assert.False(pool.HasFreeElement(out var none));
        Assert.Null(none);

        // With all 100 in use, Get creates one more, appends it at index 100 and returns it active
        // under the same container.
        var extra = pool.Get();
        Assert.Equal(101, pool.pool.Count);
        Assert.Same(extra, pool.pool[100]);
        Assert.True(extra.GameObject.ActiveInHierarchy);
        Assert.Same(holder.Transform, extra.Transform.Parent);
    }

    [Fact]
    public void TheEarliestFreedElementIsReusedFirstAndAPoolWithoutContainerSitsAtTheRoot()
    {
        using var t = new GameTestWorld();
        var pool = new ObjectPoolSystem<GameObjectFX>(Template, 3);
        Assert.Null(pool.Container);
        var a = pool.Get();
        var b = pool.Get();
        var c = pool.Get();
        Assert.All(new[] { a, b, c }, e => Assert.Null(e.Transform.Parent));

        // c is released before b, yet b comes back first: the place in the pool's list decides,
        // not the time of release.
        pool.Release(c);
        pool.Release(b);
        Assert.True(pool.HasFreeElement(out var free));
        Assert.Same(b, free);
        Assert.Same(b, pool.Get());
        Assert.Same(c, pool.Get());
        Assert.Equal(3, pool.pool.Count);
    }

    [Fact]
    public void AnElementCountsAsFreeUnderAnInactiveContainer()
    {
        using var t = new GameTestWorld();
        var holder = new GameObject("holder");
        var pool = new ObjectPoolSystem<GameObjectFX>(Template, 1, holder);
        var only = pool.Get();
        // The element itself stays switched on and only its parent is off, so freedom is judged by
        // activity in the hierarchy and not by the element's own flag.
        holder.SetActive(false);
        Assert.True(pool.HasFreeElement(out var free));
        Assert.Same(only, free);
    }

    [Fact]
    public void AnElementDeactivatedAfterItsDelayIsTheNextOneReturned()
    {
        using var t = new GameTestWorld();
        var pool = new ObjectPoolSystem<GameObjectFX>(Template, 2);
        var first = pool.Get();
        var second = pool.Get();
        first.Deactivate(1f);
        second.Deactivate(3f);

        // The first element is still active at 0.9 s and off at 1.1 s, while the second, due at 3
        // s, is untouched.
        t.Host.StepSeconds(0.9f);
        Assert.True(first.GameObject.ActiveSelf);
        t.Host.StepSeconds(0.2f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.True(second.GameObject.ActiveSelf);

        Assert.Same(first, pool.Get());
        Assert.Equal(2, pool.pool.Count);
        // Reused, the element is not created again, and its earlier delay no longer runs.
        Assert.Equal(1, first.GetComponent<CountingFx>()!.awakes);
        // This reaches 3.6 s in all, past the second element's delay of 3 s, while the reused
        // first element stays active.
        t.Host.StepSeconds(2.5f);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATemplateWithoutTheComponentIsReportedByName()
    {
        using var t = new GameTestWorld();
        // The constructor fills the pool at once, so the missing component is found here and not
        // at the first Get; the message names the template's object.
        var error = Assert.Throws<InvalidOperationException>(() => new ObjectPoolSystem<GameObjectFX>(() => new GameObject("plain"), 1));
        Assert.Contains("'plain'", error.Message);
    }
}
