/*
 * Turns an object's physics callbacks into lines of text, in the order they arrive, so that a test
 * can compare them with an expected list.
 */
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Physics;

/// <summary>Writes down every contact and trigger callback its object receives.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Null until the first collision begins; trigger callbacks and exits leave it unchanged, so it
    /// outlasts the contact.
    /// </summary>
    public Collision? LastCollision { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        Calls.Add("CollisionEnter " + collision.Collider.Name);
    }

    protected internal override void OnCollisionExit(Collision collision) => Calls.Add("CollisionExit " + collision.Collider.Name);
}
