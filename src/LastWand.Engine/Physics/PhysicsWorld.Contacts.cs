using System.Runtime.InteropServices;
using LastWand.Engine.Core;

namespace LastWand.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private enum ContactPhase : byte
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct ContactPair(Collider2D A, Collider2D B);

    private struct Contact
    {
        public Collider2D A;
        public Collider2D B;
        public int Frame;
    }

    private readonly Dictionary<long, Contact> contacts = new();
    private readonly List<ContactPair> entered = new();
    private readonly List<ContactPair> touching = new();
    private readonly List<ContactPair> left = new();
    private readonly List<long> leftKeys = new();
    private readonly List<Behaviour> receivers = new();
    private int contactFrame;

    /// <summary>Number of trigger contacts found in the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>
    /// A trigger contact is a real overlap of a trigger with any other collider, where at least one of the two
    /// belongs to a body (dynamic or kinematic), the two do not share a body and the collision matrix lets their
    /// layers touch. Static triggers over static walls therefore cost nothing.
    /// </summary>
    private void FindContacts()
    {
        contactFrame++;
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.inGrid || a.body == null) continue;
            candidates.Clear();
            grid.Query(a.shape.Min, a.shape.Max, ++queryMark, candidates);
            var layer = a.GameObject.layer;
            foreach (var b in candidates)
            {
                if (b == a || !b.inGrid) continue;
                if (!a.isTrigger && !b.isTrigger) continue;
                // A pair of two bodies is found from both sides; keep the side with the smaller id.
                if (b.body != null && (b.body == a.body || b.id < a.id)) continue;
                if (!LayerCollisions.Collide(layer, b.GameObject.layer)) continue;
                if (!ShapeMath.Overlaps(a.shape, b.shape)) continue;
                Touch(a, b);
            }
        }
        foreach (var (key, contact) in contacts)
        {
            if (contact.Frame == contactFrame) continue;
            left.Add(new ContactPair(contact.A, contact.B));
            leftKeys.Add(key);
        }
        foreach (var key in leftKeys) contacts.Remove(key);
        leftKeys.Clear();
    }

    private void Touch(Collider2D a, Collider2D b)
    {
        if (b.id < a.id) (a, b) = (b, a);
        var key = ((long)a.id << 32) | (uint)b.id;
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var known);
        if (!known)
        {
            contact.A = a;
            contact.B = b;
            entered.Add(new ContactPair(a, b));
        }
        contact.Frame = contactFrame;
        touching.Add(new ContactPair(a, b));
    }

    /// <summary>
    /// Calls, for each pair, every active and enabled behaviour on both objects, each with the other collider:
    /// first the exits (pairs that stopped touching, also because one side was disabled, deactivated or
    /// destroyed), then the enters, then a stay for every pair touching this step, new ones included.
    /// A pair whose collider a callback switched off gets no further enter or stay calls this step.
    /// </summary>
    private void DispatchContacts()
    {
        try
        {
            foreach (var p in left) Deliver(p, ContactPhase.Exit);
            foreach (var p in entered)
                if (p.A.inGrid && p.B.inGrid) Deliver(p, ContactPhase.Enter);
            foreach (var p in touching)
                if (p.A.inGrid && p.B.inGrid) Deliver(p, ContactPhase.Stay);
        }
        finally
        {
            left.Clear();
            entered.Clear();
            touching.Clear();
        }
    }

    private void Deliver(ContactPair p, ContactPhase phase)
    {
        Deliver(p.A, p.B, phase);
        Deliver(p.B, p.A, phase);
    }

    private void Deliver(Collider2D self, Collider2D other, ContactPhase phase)
    {
        var go = self.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        // Snapshot the receivers: a callback may add or remove components on the object.
        var start = receivers.Count;
        foreach (var component in go.components)
            if (component is Behaviour b && b.awoken && b.IsActiveAndEnabled) receivers.Add(b);
        try
        {
            for (int i = start; i < receivers.Count; i++)
            {
                var b = receivers[i];
                if (!b.IsActiveAndEnabled) continue;
                try
                {
                    switch (phase)
                    {
                        case ContactPhase.Enter: b.OnTriggerEnter2D(other); break;
                        case ContactPhase.Stay: b.OnTriggerStay2D(other); break;
                        default: b.OnTriggerExit2D(other); break;
                    }
                }
                catch (Exception e)
                {
                    world.ReportException(b, e);
                }
            }
        }
        finally
        {
            receivers.RemoveRange(start, receivers.Count - start);
        }
    }
}
