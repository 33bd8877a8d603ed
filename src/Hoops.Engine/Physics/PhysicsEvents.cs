using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Physics;

internal enum PhysicsEventKind
{
    Contact,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}

/// <summary>
/// Contacts and trigger crossings found during a step, handed to the receiving components of both
/// objects once the whole step is solved, in the order found.
/// </summary>
internal sealed class PhysicsEvents
{
    private readonly List<Entry> _entries = new();
    private readonly List<Component> _receivers = new();

    /// <summary><paramref name="normal"/> points from <paramref name="b"/> toward <paramref name="a"/>.</summary>
    public void AddContact(Collider a, Collider b, Vector3 point, Vector3 normal, float speedA, float speedB) =>
        _entries.Add(new Entry(PhysicsEventKind.Contact, a, b, point, normal, speedA, speedB));

    public void AddTrigger(PhysicsEventKind kind, SphereCollider sphere, Collider trigger) =>
        _entries.Add(new Entry(kind, sphere, trigger, Vector3.Zero, Vector3.Zero, 0f, 0f));

    public void Deliver()
    {
        // Index loop: nothing a callback does can queue a physics event, but it may remove shapes.
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Kind == PhysicsEventKind.Contact)
            {
                Send(e.A, e.B, e.Kind, new Contact(e.A, e.B, e.Point, e.Normal, e.SpeedA));
                Send(e.B, e.A, e.Kind, new Contact(e.B, e.A, e.Point, -e.Normal, e.SpeedB));
            }
            else
            {
                Send(e.A, e.B, e.Kind, default);
                Send(e.B, e.A, e.Kind, default);
            }
        }
        _entries.Clear();
    }

    private void Send(Collider self, Collider other, PhysicsEventKind kind, in Contact contact)
    {
        if (!Presence.Exists(self) || !Presence.Exists(other)) return;
        var receiver = self.Receiver;
        // A snapshot, since a callback may add or remove components of this object.
        _receivers.Clear();
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
            if (kind == PhysicsEventKind.Contact ? components[i] is IContactReceiver : components[i] is ITriggerReceiver)
                _receivers.Add(components[i]);
        for (int i = 0; i < _receivers.Count; i++)
        {
            if (!Presence.Exists(receiver) || !receiver.ActiveInHierarchy || !Presence.Exists(other)) break;
            var c = _receivers[i];
            if (!Presence.Exists(c) || !c.Created) continue;
            switch (kind)
            {
                case PhysicsEventKind.Contact: ((IContactReceiver)c).OnContactEnter(contact); break;
                case PhysicsEventKind.TriggerEnter: ((ITriggerReceiver)c).OnTriggerEnter(other); break;
                case PhysicsEventKind.TriggerStay: ((ITriggerReceiver)c).OnTriggerStay(other); break;
                case PhysicsEventKind.TriggerExit: ((ITriggerReceiver)c).OnTriggerExit(other); break;
            }
        }
        _receivers.Clear();
    }

    private readonly record struct Entry(
        PhysicsEventKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, float SpeedA, float SpeedB);
}
