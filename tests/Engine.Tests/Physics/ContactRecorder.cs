/*
 * Appends each callback to a list in order of arrival and never clears it, so counts cover
 * everything since the component was added.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes down every contact and trigger callback its object receives.</summary>
internal sealed class ContactRecorder : Component
{
    /// <summary>
    /// Holds only the starts of collisions; their ends are not recorded.
    /// </summary>
    public List<Collision> Collisions { get; } = [];

    public List<(string Event, Collider Other)> Triggers { get; } = [];

    public int Count(string triggerEvent, Collider other) => Triggers.Count(t => t.Event == triggerEvent && t.Other == other);

    protected override void OnCollisionEnter(Collision collision) => Collisions.Add(collision);

    protected override void OnTriggerEnter(Collider other) => Triggers.Add(("enter", other));

    protected override void OnTriggerExit(Collider other) => Triggers.Add(("exit", other));
}
