using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Room for a few bottles' worth of shards touching at once (and for the colliders of a level and
    // its shards in the sweep), so a burst does not grow the lists mid-play.
    const int ContactCapacity = 512;
    List<ContactPair> contacts = new(ContactCapacity);
    List<ContactPair> nextContacts = new(ContactCapacity);
    readonly List<(ContactPair Pair, bool Began)> changes = new(ContactCapacity);
    BroadPhaseEntry[] entries = new BroadPhaseEntry[ContactCapacity];
    // Each collider's rigid body, looked up once per step rather than once per neighbouring pair.
    Rigidbody?[] bodyOf = new Rigidbody?[ContactCapacity];
    readonly Collision collision = new();

    /// <summary>
    /// Sort-and-sweep along X, then an exact test of each neighbouring pair that has a rigid body on at
    /// least one side. Solid contacts between a moving body and something that stays put push the body out.
    /// </summary>
    void FindContacts(float dt)
    {
        nextContacts.Clear();
        int count = colliders.Count;
        if (entries.Length < count)
        {
            entries = new BroadPhaseEntry[Math.Max(count, entries.Length * 2)];
            bodyOf = new Rigidbody?[entries.Length];
        }
        for (int i = 0; i < count; i++)
        {
            var collider = colliders[i];
            ref readonly var shape = ref collider.Shape;
            entries[i] = new BroadPhaseEntry(shape.Min.X - ContactOffset, shape.Max.X + ContactOffset, i);
            bodyOf[i] = collider.AttachedRigidbody;
        }
        Array.Sort(entries, 0, count);

        for (int i = 0; i < count; i++)
        {
            var first = entries[i];
            var a = colliders[first.Index];
            var bodyA = bodyOf[first.Index];
            for (int j = i + 1; j < count && entries[j].MinX <= first.MaxX; j++)
            {
                var b = colliders[entries[j].Index];
                var bodyB = bodyOf[entries[j].Index];
                if ((bodyA is null && bodyB is null) || bodyA == bodyB)
                    continue;
                ref readonly var sa = ref a.Shape;
                ref readonly var sb = ref b.Shape;
                if (sa.Max.Y + ContactOffset < sb.Min.Y || sb.Max.Y + ContactOffset < sa.Min.Y ||
                    sa.Max.Z + ContactOffset < sb.Min.Z || sb.Max.Z + ContactOffset < sa.Min.Z)
                    continue;
                if (!ShapeOverlap.Test(in sa, in sb, ContactOffset, out var point, out var normal, out float depth))
                    continue;
                bool trigger = a.IsTrigger || b.IsTrigger;
                if (!trigger)
                    Respond(bodyA, bodyB, normal, depth, dt);
                nextContacts.Add(a.Id < b.Id
                    ? new ContactPair(ContactPair.KeyOf(a, b), a, b, trigger, point, normal)
                    : new ContactPair(ContactPair.KeyOf(b, a), b, a, trigger, point, -normal));
            }
        }
        nextContacts.Sort();
        Array.Clear(bodyOf, 0, count);
    }

    /// <summary>A moving body meeting something that stays put (no body, kinematic or asleep) is pushed back.</summary>
    static void Respond(Rigidbody? bodyA, Rigidbody? bodyB, Vector3 normalFromBToA, float depth, float dt)
    {
        bool movesA = bodyA is { IsMoving: true };
        bool movesB = bodyB is { IsMoving: true };
        if (movesA && !movesB)
            bodyA!.Support(dt, normalFromBToA, depth);
        else if (movesB && !movesA)
            bodyB!.Support(dt, -normalFromBToA, depth);
    }

    /// <summary>Compares this step's sorted pairs with the last step's and tells both objects what changed.</summary>
    void ReportContactChanges()
    {
        changes.Clear();
        int i = 0, j = 0;
        while (i < contacts.Count || j < nextContacts.Count)
        {
            if (j >= nextContacts.Count || (i < contacts.Count && contacts[i].Key < nextContacts[j].Key))
                changes.Add((contacts[i++], false));
            else if (i >= contacts.Count || nextContacts[j].Key < contacts[i].Key)
                changes.Add((nextContacts[j++], true));
            else
            {
                i++;
                j++;
            }
        }
        (contacts, nextContacts) = (nextContacts, contacts);
        nextContacts.Clear();

        for (int k = 0; k < changes.Count; k++)
        {
            var (pair, began) = changes[k];
            if (!began && !pair.IsTrigger)
            {
                // Whatever a sleeping body rested on may have gone.
                pair.A.AttachedRigidbody?.WakeUp();
                pair.B.AttachedRigidbody?.WakeUp();
            }
            if (pair.IsTrigger)
            {
                SendTrigger(pair.A, pair.B, began);
                SendTrigger(pair.B, pair.A, began);
            }
            else
            {
                SendCollision(pair.A, collision.Set(pair.B, pair.Point, pair.Normal), began);
                SendCollision(pair.B, collision.Set(pair.A, pair.Point, -pair.Normal), began);
            }
        }
        changes.Clear();
    }

    /// <summary>Tells the collider's object, and its rigid body's object when that is a parent.</summary>
    static void SendTrigger(Collider self, Collider other, bool began) => Send(self, other, null, began);

    static void SendCollision(Collider self, Collision collision, bool began) => Send(self, null, collision, began);

    static void Send(Collider self, Collider? triggerOther, Collision? collision, bool began)
    {
        Deliver(self.SceneObject, triggerOther, collision, began);
        if (self.AttachedRigidbody is { } body && body.SceneObject != self.SceneObject)
            Deliver(body.SceneObject, triggerOther, collision, began);
    }

    /// <summary>Calls every enabled component of the object: a trigger step when there is no collision record.</summary>
    static void Deliver(SceneObject target, Collider? triggerOther, Collision? collision, bool began)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLiveEnabled)
                continue;
            try
            {
                if (collision is null)
                {
                    if (began)
                        c.OnTriggerEnter(triggerOther!);
                    else
                        c.OnTriggerExit(triggerOther!);
                }
                else if (began)
                    c.OnCollisionEnter(collision);
                else
                    c.OnCollisionExit(collision);
            }
            catch (Exception e)
            {
                Runtime.Report(c, e);
            }
        }
    }
}
