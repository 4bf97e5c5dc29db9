/*
 * Checks the life of objects and components: waking, starting, updating, disabling, copying,
 * destruction and scene loads. Recorder components write each call they get as "label.Call" into
 * one shared journal, which the tests compare whole, so a missing, extra or misplaced call fails.
 * Most tests build objects in the host's scene, step it, and clear the journal where only later
 * calls matter. The copying tests use Linked instead, which notes how often and where it woke.
 */
namespace Topple.Platform.Tests.Scenes;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];

    [Fact]
    public void A_component_lives_through_its_calls_in_order_across_frames()
    {
        var go = host.Scene.CreateObject("thing");
        Add(go, "a");
        // Awake and OnEnable run while the component is being added; Start waits for the first
        // frame.
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        host.Step(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], journal);

        journal.Clear();
        GameObject.Destroy(go);
        // Destroy only marks the object: it still gets the updates of the coming frame and is torn
        // down after them.
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], journal);
    }

    [Fact]
    public void Activation_cascades_through_children_and_awake_waits_for_the_first_activation()
    {
        var parent = host.Scene.CreateObject("parent");
        // The parent is switched off before the child exists, so the child has never been active
        // and its Awake is held back.
        parent.SetActive(false);
        var child = host.Scene.CreateObject("child", parent);
        Add(child, "child");
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable"], journal);

        journal.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        host.Step();
        // Awake does not come again with reactivation, and Start, not yet run because no frame had
        // passed, comes after the last OnEnable.
        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate"], journal);
    }

    [Fact]
    public void A_component_added_during_update_starts_on_the_next_frame()
    {
        var go = host.Scene.CreateObject("spawner");
        var spawner = go.AddComponent<SpawnOnUpdate>();
        // The object is made in the middle of the update phase: it wakes at once but gets neither
        // Start nor updates in that frame.
        spawner.spawn = () => Add(host.Scene.CreateObject("late"), "late");
        host.Step();
        Assert.Equal(["late.Awake", "late.OnEnable"], journal);
        host.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], journal);
    }

    [Fact]
    public void A_disabled_component_is_skipped_but_keeps_its_object()
    {
        var go = host.Scene.CreateObject("thing");
        var recorder = Add(go, "a");
        host.Step();
        journal.Clear();

        recorder.Enabled = false;
        host.Step();
        Assert.Equal(["a.OnDisable"], journal);
        Assert.True(go.ActiveInHierarchy);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_inner_references_at_the_copies()
    {
        // Made with new rather than by the scene, the template never wakes, which the awakeCount
        // of 0 at the end confirms.
        var template = new GameObject("template") { Tag = "Domino" };
        var child = new GameObject("child");
        child.SetParent(template, keepWorldPose: false);
        var link = template.AddComponent<Linked>();
        link.partner = child.AddComponent<Linked>();
        // This partner stands outside the template's tree, so there is no copy of it to point to
        // and the reference must be carried over as it is.
        link.outsider = host.Scene.CreateObject("outsider").AddComponent<Linked>();
        link.friends = [link.partner];
        link.label = "x";

        var copy = GameObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);

        var copied = copy.GetComponent<Linked>()!;
        Assert.Equal("Domino", copy.Tag);
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);
        Assert.Same(copy.Children[0].GetComponent<Linked>(), copied.partner);
        Assert.Same(link.outsider, copied.outsider);
        // The copy needs a list of its own, or a change to one object's friends would show in the
        // other; the entries are redirected to the copies as well.
        Assert.NotSame(link.friends, copied.friends);
        Assert.Same(copied.partner, copied.friends[0]);
        Assert.Equal("x", copied.label);
        Assert.Equal(1, copied.awakeCount);
        Assert.Equal(0, link.awakeCount);
    }

    [Fact]
    public void A_copy_wakes_already_standing_where_it_is_placed_under_its_parent()
    {
        var template = new GameObject("template");
        template.AddComponent<Linked>();
        var parent = host.Scene.CreateObject("parent");
        parent.Position = new Vector3(10, 0, 0);

        var copy = GameObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent);

        // awakePosition is taken during Awake, so it shows that the copy was placed before it
        // woke, not moved afterwards.
        Assert.Equal(new Vector3(1, 2, 3), copy.GetComponent<Linked>()!.awakePosition);
        // The position given is in world space: x = 1 under a parent at x = 10 becomes 1 - 10 = -9
        // locally.
        Assert.Equal(new Vector3(-9, 2, 3), copy.LocalPosition);
        Assert.Same(parent, copy.Parent);
    }

    [Fact]
    public void A_prepared_copy_is_of_the_template_as_it_was_and_wakes_only_when_placed_once()
    {
        var template = new GameObject("template");
        var link = template.AddComponent<Linked>();
        link.label = "before";
        var parent = host.Scene.CreateObject("parent");

        // The template's state is taken here, so the label set on the next line does not reach the
        // copy.
        var prepared = GameObject.PrepareCopy(template);
        link.label = "after";
        // The prepared copy is not in the scene yet, so the parent is still alone there.
        Assert.Equal([parent], host.Scene.AllObjects());
        Assert.False(prepared.IsPlaced);

        var copy = prepared.Place(new Vector3(1, 2, 3), Quaternion.Identity, parent);

        var copied = copy.GetComponent<Linked>()!;
        Assert.Equal("before", copied.label);
        Assert.Equal(1, copied.awakeCount);
        Assert.Equal(new Vector3(1, 2, 3), copied.awakePosition);
        Assert.Same(parent, copy.Parent);
        Assert.True(prepared.IsPlaced);
        // A prepared copy is a single object, not a stamp; placing it again is an error.
        Assert.Throws<InvalidOperationException>(() => prepared.Place(Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Objects_kept_across_scene_loads_survive_and_the_rest_is_torn_down()
    {
        var kept = host.Scene.CreateObject("kept");
        Add(kept, "kept");
        host.Engine.KeepAcrossSceneLoads(kept);
        Add(host.Scene.CreateObject("gone"), "gone");
        // Drops the calls made while building, so that the journal holds only what the load
        // causes.
        journal.Clear();

        host.Load(scene => Add(scene.CreateObject("new"), "new"));

        // The old scene is torn down before the new one wakes, and the kept object hears nothing
        // of the change.
        Assert.Equal(["gone.OnDisable", "gone.OnDestroy", "new.Awake", "new.OnEnable"], journal);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(host.Engine.FindFirst<Recorder>());
    }

    [Fact]
    public void Building_in_steps_reports_progress_and_brings_the_scene_to_life_when_done()
    {
        var seen = new List<float>();
        var operation = host.Engine.LoadSceneAsync(new SceneDefinition("steps", scene => Steps(scene)));
        while (!operation.IsDone)
        {
            host.Step();
            seen.Add(operation.Progress);
        }

        // The three yields take a frame each; a fourth frame, with progress still at 1, completes
        // the load.
        Assert.Equal([0.25f, 0.5f, 1f, 1f], seen);
        Assert.Equal(["built.Awake", "built.OnEnable"], journal);
        Assert.Equal("steps", host.Scene.Name);
    }

    private IEnumerable<float> Steps(Scene scene)
    {
        yield return 0.25f;
        Add(scene.CreateObject("built"), "built");
        // A scene still being built does not wake its objects, unlike the live scene of the other
        // tests. The check runs during a Step, when the operation advances this iterator.
        Assert.Empty(journal);
        yield return 0.5f;
        yield return 1f;
    }

    private Recorder Add(GameObject go, string label)
    {
        // Label and journal must be set before the component is added, because adding it can call
        // Awake at once, which already writes to the journal.
        var recorder = new Recorder { label = label, journal = journal };
        go.AddComponent(recorder);
        return recorder;
    }

    private sealed class SpawnOnUpdate : Component
    {
        public Action? spawn;

        protected internal override void Update()
        {
            spawn?.Invoke();
            // Cleared after one use, so later frames do not spawn again.
            spawn = null;
        }
    }

    private sealed class Linked : Component
    {
        public Linked? partner;
        public Linked? outsider;
        public List<Linked> friends = [];
        public string label = "";
        public int awakeCount;
        public Vector3 awakePosition;

        protected internal override void Awake()
        {
            awakeCount++;
            awakePosition = GameObject.Position;
        }
    }

    public void Dispose() => host.Dispose();
}
