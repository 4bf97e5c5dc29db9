using Jitter2.Dynamics;
using Topple.Platform.Scenes;

namespace Topple.Platform.Physics;

/// <summary>
/// Collects the contacts that began during a step and hands them to the objects' components afterwards, so game
/// code never runs inside the solver. Each object hears of a newly touching body once, even when several of
/// their shapes begin touching in the same step.
/// </summary>
internal sealed class ContactQueue(Engine engine)
{
    private readonly List<(PhysicsBody Self, PhysicsBody Other)> pending = [];
    private readonly HashSet<(ulong, ulong)> seen = [];
    private readonly List<(PhysicsBody Self, PhysicsBody Other)> delivering = [];

    /// <summary>The components of the object being told, copied so a handler may add or remove components.</summary>
    private readonly List<Component> listeners = [];

    /// <summary>Jitter raises the event on both bodies; each call records the contact for the body it came from.</summary>
    public void Record(PhysicsBody self, Arbiter arbiter)
    {
        var otherBody = arbiter.Body1 == self.Body ? arbiter.Body2 : arbiter.Body1;
        if (otherBody.Tag is PhysicsBody other && seen.Add((self.Body.RigidBodyId, other.Body.RigidBodyId)))
        {
            pending.Add((self, other));
        }
    }

    public void Deliver()
    {
        // A delivery asked for while one is being heard leaves its contacts for the next.
        if (pending.Count == 0 || delivering.Count > 0)
        {
            return;
        }

        // The simulation reports new contacts in an order that differs from run to run, while the game's answer
        // to a contact depends on what it heard first (a domino struck before it is split stays in the field).
        // Hearing them in the order the bodies were made keeps every round the same for the same taps.
        delivering.AddRange(pending);
        pending.Clear();
        seen.Clear();
        delivering.Sort(static (a, b) =>
        {
            var bySelf = a.Self.CreationIndex.CompareTo(b.Self.CreationIndex);
            return bySelf != 0 ? bySelf : a.Other.CreationIndex.CompareTo(b.Other.CreationIndex);
        });
        foreach (var (self, other) in delivering)
        {
            if (self.IsRemoved || !self.Owner.ActiveInHierarchy)
            {
                continue;
            }

            listeners.AddRange(self.Owner.Components);
            foreach (var component in listeners)
            {
                if (component.IsActiveAndEnabled)
                {
                    engine.Guard(component, nameof(Component.OnContactBegin), static (c, touched) => c.OnContactBegin(touched), other.Owner);
                }
            }

            listeners.Clear();
        }

        delivering.Clear();
    }
}
