/*
 * Checks who hears of a new contact, how often, in what order, and what a handler may do
 * meanwhile. The ContactRecorder that PhysicsScene.Domino adds to each piece keeps the objects it
 * touched in order; the platform gets none by itself, so tests that need one add it. Splitter
 * changes the world from inside a contact callback.
 */
using Topple.Platform.Physics;

namespace Topple.Platform.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void Both_objects_hear_of_a_new_contact_once_each_with_the_other_object()
    {
        using var host = new HeadlessHost();
        GameObject lower = null!, upper = null!, platform = null!;
        host.Load(scene =>
        {
            platform = PhysicsScene.Platform(scene);
            platform.AddComponent<ContactRecorder>();
            lower = PhysicsScene.Domino(scene, new Vector3(0f, PhysicsScene.StandingHeight, 0f), "Lower");
            upper = PhysicsScene.Domino(scene, new Vector3(0f, PhysicsScene.StandingHeight + 0.3f, 0f), "Upper");
            // Turned on its side, the upper piece drops flat across the top of the lower one.
            upper.RotateLocal(Vector3.UnitZ, 90f);
        });

        host.StepSeconds(2f);

        // Counted over two seconds, so a contact that lasts must not be reported again at each
        // step.
        Assert.Equal(1, lower.GetComponent<ContactRecorder>()!.Touched.Count(o => o == upper));
        Assert.Equal(1, upper.GetComponent<ContactRecorder>()!.Touched.Count(o => o == lower));
        Assert.Contains(lower, platform.GetComponent<ContactRecorder>()!.Touched);
    }

    [Fact]
    public void Contacts_that_begin_in_the_same_step_are_heard_in_the_order_the_bodies_were_made()
    {
        using var host = new HeadlessHost();
        GameObject platform = null!;
        List<GameObject> row = [];
        host.Load(scene =>
        {
            platform = PhysicsScene.Platform(scene);
            platform.AddComponent<ContactRecorder>();
            row = PhysicsScene.Row(scene, 40);
        });

        host.Step();

        // List equality checks order as well as content: all 40 pieces must be heard within the
        // one step, Domino0 first, with no repeats.
        Assert.Equal(row, platform.GetComponent<ContactRecorder>()!.Touched);
    }

    [Fact]
    public void A_contact_handler_may_add_and_remove_bodies_and_disabled_components_hear_nothing()
    {
        using var host = new HeadlessHost();
        GameObject striker = null!, target = null!;
        host.Load(scene =>
        {
            PhysicsScene.Platform(scene);
            // Made before the striker though it stands after it in the direction of the fall.
            target = PhysicsScene.Domino(scene, new Vector3(0f, PhysicsScene.StandingHeight, 0.1f), "Target");
            striker = PhysicsScene.Domino(scene, new Vector3(0f, PhysicsScene.StandingHeight, 0f), "Striker");
            striker.AddComponent<Splitter>();
            striker.GetComponent<ContactRecorder>()!.Enabled = false;
        });
        host.Step();
        // A positive turn about x carries the striker's top towards +z, where the target stands
        // 0.1 away.
        striker.GetComponent<Rigidbody>()!.AddAngularVelocityChange(new Vector3(7f, 0f, 0f));

        host.StepSeconds(1f);

        var world = PhysicsWorld.Of(host.Engine);
        Assert.False(target.ActiveSelf);
        Assert.NotNull(host.Scene.FindByName("Replacement"));
        // Platform, striker and replacement; the target that was switched off no longer counts.
        Assert.Equal(3, world.BodyCount);
        // The Splitter on the same object did hear this contact, so the recorder's silence comes
        // from being disabled.
        Assert.DoesNotContain(striker.GetComponent<ContactRecorder>()!.Touched, o => o == target);
    }

    /// <summary>Does what a striking piece does in play: takes the struck piece away and stands a new one in its place.</summary>
    private sealed class Splitter : Component
    {
        protected internal override void OnContactBegin(GameObject other)
        {
            // The name limits the swap to the first target. The copy is renamed below, so touching
            // it later does not split again.
            if (other.Name == "Target")
            {
                other.SetActive(false);
                var replacement = GameObject.Instantiate(other, other.Position, other.Rotation);
                replacement.Name = "Replacement";
                // The copy was taken from a piece just switched off, so it is switched on
                // explicitly to join the world.
                replacement.SetActive(true);
            }
        }
    }
}
