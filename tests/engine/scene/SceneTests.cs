/*
 * Checks the life of scene objects: the order of their hooks, their destruction, searches, and the
 * placement of transforms under moving parents. Probes write each hook they receive into the
 * shared list _calls, and AssertCalls compares that list and empties it, so each check covers only
 * what happened since the last. Detached makes a probe outside the scene and Live also brings it
 * in. The transform tests need no probes and mostly run no frames, as a placement is worked out
 * when it is read.
 */
namespace Orvin.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_subtree_is_wholly_created_before_any_of_it_is_enabled_and_then_runs_in_order()
    {
        Probe parent = Detached("a");
        Detached("b").Transform.SetParent(parent.Transform);
        _game.Step();
        // Outside the scene not even OnCreated runs, though a frame has passed.
        AssertCalls("");

        parent.SceneObject.EnterScene();
        AssertCalls("a created, b created, a enabled, b enabled");
        _game.Step();
        // Each phase goes through the whole subtree, parent first, before the next phase starts.
        AssertCalls("a first, b first, a frame, b frame, a after, b after");

        parent.SceneObject.Active = false;
        _game.Step();
        parent.SceneObject.Active = true;
        _game.Step();
        // Coming back runs neither OnCreated nor OnFirstFrame again, and the frame spent inactive
        // adds no calls.
        AssertCalls("a disabled, b disabled, a enabled, b enabled, a frame, b frame, a after, b after");
    }

    [Fact]
    public void A_hook_may_throw_or_switch_others_without_disturbing_the_frame()
    {
        Probe[] probes = [Live("a"), Live("b"), Live("c"), Live("d")];
        _game.Step();
        // Drops the created, enabled and first-frame calls, so that only the disturbed frame is
        // compared.
        _calls.Clear();
        probes[0].Frame = () => probes[1].Enabled = false;
        probes[2].Frame = () => throw new InvalidOperationException("broken");

        _game.Step();

        // The second probe is disabled at once, in the middle of the first one's hook, and so
        // misses both its frame and its after-frame call. The third throws, yet the fourth still
        // runs and the third still gets its after-frame call.
        AssertCalls("a frame, b disabled, c frame, d frame, a after, c after, d after");
        Assert.Equal(["InvalidOperationException: broken"], _game.TakeErrors());
    }

    [Fact]
    public void A_missing_native_library_ends_the_frame_instead_of_being_logged()
    {
        Probe probe = Live("a");
        _game.Step();
        probe.Frame = () => throw new DllNotFoundException("libgone.so");

        // Unlike the exception of an ordinary hook, which Step logs and survives, this one passes
        // through Step to its caller.
        Assert.Equal("libgone.so", Assert.Throws<DllNotFoundException>(() => _game.Step()).Message);
        Assert.Empty(_game.TakeErrors());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_or_its_delay_and_takes_the_children()
    {
        Probe parent = Live("a");
        Probe child = Live("b");
        Probe late = Live("c");
        child.Transform.SetParent(parent.Transform);

        EngineObject.Destroy(parent.SceneObject);
        // Half a second is 30 frames, so this object outlives the 29 run first and goes in the one
        // after.
        EngineObject.Destroy(late.SceneObject, delay: 0.5f);
        Assert.True(child.IsAlive());
        _game.Step(29);
        Assert.Equal([false, false, true], [parent.IsAlive(), child.Transform.IsAlive(), late.IsAlive()]);
        // The filter keeps the disabled and destroyed calls, the only ones with a d after the
        // space. Disabling goes from parent to child, destruction from child to parent.
        Assert.Equal(["a disabled", "b disabled", "b destroyed", "a destroyed"], _calls.FindAll(call => call.Contains(" d")));

        _game.Step();
        Assert.Empty(EngineObject.FindAll<Component>());
    }

    [Fact]
    public void A_child_may_destroy_its_parent_while_it_is_being_destroyed()
    {
        Probe parent = Live("a");
        Probe child = Live("b");
        child.Transform.SetParent(parent.Transform);
        // Destroying the parent takes its children too, so this call comes back to the child whose
        // destruction is still under way. Were the hook run a second time for that child, it would
        // call DestroyNow again.
        child.Destroyed = () => EngineObject.DestroyNow(parent.SceneObject);

        EngineObject.DestroyNow(child.SceneObject);

        Assert.Empty(EngineObject.FindAll<SceneObject>());
    }

    [Fact]
    public void Searches_see_only_active_objects_and_follow_paths()
    {
        // Shares its name and tag with the next object and is made first, so a search that ignored
        // activity could return this one.
        var hidden = new SceneObject("castle") { Active = false, Tag = "Home" };
        var shown = new SceneObject("castle") { Tag = "Home" };
        var gate = new SceneObject("gate");
        gate.Transform.SetParent(shown.Transform);
        Probe below = Live("x");
        below.Transform.SetParent(gate.Transform);

        Assert.Same(shown, SceneObject.FindWithTag("Home"));
        Assert.Same(below.SceneObject, SceneObject.Find("castle/gate/x"));

        // Switching off the gate hides everything below it as well, although the probe's own
        // object stays active.
        gate.Active = false;
        Assert.Null(SceneObject.Find("castle/gate"));
        Assert.Null(shown.GetComponentInChildren<Probe>());
        Assert.Same(below, shown.GetComponentInChildren<Probe>(includeInactive: true));
        // The probe lies below this object, so the new parent would close a loop.
        Assert.Throws<InvalidOperationException>(() => shown.Transform.SetParent(below.Transform));
        Assert.False(hidden.IsActiveInScene);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_survives_reparenting()
    {
        Transform parent = new SceneObject().Transform;
        Transform child = new SceneObject().Transform;
        child.SetParent(parent);
        child.LocalPosition = Vector3.Forward;
        Assert.Equal(Vector3.Forward, child.Position);

        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new Vector3(5, 0, 0), new Vector3(0, 90, 0), new Vector3(2));
        // A yaw of 90 degrees turns forward into +X and the scale doubles it, so the child lies 2
        // beyond the parent's 5.
        Assert.True(child.Position.IsNear(new Vector3(7, 0, 0)));
        Assert.True(child.PointToLocal(child.PointToWorld(Vector3.One)).IsNear(Vector3.One));

        child.SetParent(null);
        // Without a parent, local and world placement are the same, so the inherited position,
        // rotation and scale now stand in the child's own values.
        Assert.True(child.LocalPosition.IsNear(new Vector3(7, 0, 0)) && child.LocalScale.IsNear(new Vector3(2)));
        Assert.Equal(new Vector3(0, 90, 0), child.LocalEulerAngles);
    }

    [Fact]
    public void A_move_reaches_every_transform_below_it_whenever_and_wherever_it_is_read()
    {
        Transform root = new SceneObject("root").Transform;
        Transform middle = new SceneObject("middle").Transform;
        Transform leaf = new SceneObject("leaf").Transform;
        Transform other = new SceneObject("other").Transform;
        (middle.Parent, leaf.Parent, other.Parent) = (root, middle, root);
        leaf.LocalPosition = Vector3.Forward;
        // Version serves to tell whether a placement has changed since it was last looked at.
        int leafVersion = leaf.Version;

        // Two moves above it, with nothing read between them or on the way down.
        middle.LocalPosition = Vector3.Right;
        root.LocalEulerAngles = new Vector3(0, 90, 0);
        // Before the turn the leaf lies at (1, 0, 1) under the root. A yaw of 90 degrees takes Z
        // to X and X to -Z, giving (1, 0, -1).
        Assert.True(leaf.Position.IsNear(new Vector3(1, 0, -1)), $"{leaf.Position}");
        Assert.NotEqual(leafVersion, leaf.Version);

        // A move beside it leaves it be; one of a sibling's own still reaches the sibling.
        leafVersion = leaf.Version;
        other.LocalPosition = Vector3.Up;
        Assert.Equal(leafVersion, leaf.Version);
        Assert.True(other.Position.IsNear(Vector3.Up));

        // Read by several threads at once, after a move of the root, every leaf of a wide tree comes out the same.
        Transform[] leaves = [.. Enumerable.Range(0, 64).Select(index => Leaf(index))];
        root.LocalPosition = new Vector3(0, 0, 3);
        Vector3[][] seen = [.. Enumerable.Range(0, 4).Select(_ => new Vector3[leaves.Length])];
        // Each reader starts 16 leaves after the one before and goes round all 64, so the threads
        // first reach different branches while the root's move is still to be worked in. Values
        // are stored at the leaf's own index, which makes the four arrays comparable.
        Parallel.For(0, seen.Length, reader =>
        {
            for (int index = 0; index < leaves.Length; index++)
            {
                seen[reader][(index + (reader * 16)) % leaves.Length] = leaves[(index + (reader * 16)) % leaves.Length].Position;
            }
        });
        Assert.All(seen, positions => Assert.Equal(leaves.Select(leaf => leaf.Position), positions));
        // Under the root this twig lies at (1, 5, -1): middle, branch and twig added up. The yaw
        // makes that (-1, 5, -1) and the root's move adds 3 to Z.
        Assert.True(leaves[5].Position.IsNear(new Vector3(-1, 5, 2)), $"{leaves[5].Position}");

        // Taken under another parent as it lies, it follows that parent.
        leaf.SetParent(other, keepWorldPlacement: false);
        // The leaf keeps its local (0, 0, 1) and the new parent adds (0, 1, 0). Turned, the sum is
        // (1, 1, 0), and the root adds 3 to Z.
        Assert.True(leaf.Position.IsNear(new Vector3(1, 1, 3)), $"{leaf.Position}");

        Transform Leaf(int index)
        {
            Transform branch = new SceneObject($"branch {index}").Transform;
            Transform twig = new SceneObject($"twig {index}").Transform;
            branch.SetParent(middle, keepWorldPlacement: false);
            twig.SetParent(branch, keepWorldPlacement: false);
            (branch.LocalPosition, twig.LocalPosition) = (new Vector3(0, index, 0), Vector3.Back);
            return twig;
        }
    }

    [Fact]
    public void A_move_of_a_transform_without_children_is_seen_by_its_own_readers_and_by_children_it_takes_on_later()
    {
        Transform root = new SceneObject("root").Transform;
        Transform leaf = new SceneObject("leaf").Transform;
        Transform beside = new SceneObject("beside").Transform;
        (leaf.Parent, beside.Parent) = (root, root);
        root.LocalPosition = new Vector3(10, 0, 0);
        // These reads matter: they have both placements worked out before the moves below.
        Assert.True(leaf.Position.IsNear(new Vector3(10, 0, 0)) && beside.Position.IsNear(new Vector3(10, 0, 0)));

        // Moved right after it was read, it is read again at its new place, and then its sibling's move reaches the sibling.
        int leafVersion = leaf.Version;
        leaf.LocalPosition = Vector3.Up;
        Assert.True(leaf.Position.IsNear(new Vector3(10, 1, 0)), $"{leaf.Position}");
        Assert.NotEqual(leafVersion, leaf.Version);
        beside.LocalEulerAngles = new Vector3(0, 90, 0);
        Vector3 ahead = beside.PointToWorld(Vector3.Forward);
        // Forward turned by 90 degrees is +X, one unit from the root's 10.
        Assert.True(ahead.IsNear(new Vector3(11, 0, 0)), $"{ahead}");
        Assert.True(leaf.Position.IsNear(new Vector3(10, 1, 0)));

        // Moved again and then given a child read long before, and a branch whose twig was read too, it carries them along.
        Transform child = new SceneObject("child").Transform;
        Transform branch = new SceneObject("branch").Transform;
        Transform twig = new SceneObject("twig").Transform;
        twig.SetParent(branch, keepWorldPlacement: false);
        twig.LocalPosition = Vector3.Back;
        Assert.True(child.Position.IsNear(Vector3.Zero) && twig.Position.IsNear(Vector3.Back));
        // The leaf is not read between this move and taking on its children, so they must find the
        // move by themselves.
        leaf.LocalPosition = new Vector3(0, 2, 0);
        child.SetParent(leaf, keepWorldPlacement: false);
        branch.SetParent(leaf, keepWorldPlacement: false);
        // The leaf's world place (10, 2, 0) plus the twig's own step back.
        Assert.True(twig.Position.IsNear(new Vector3(10, 2, -1)), $"{twig.Position}");
        Assert.True(child.Position.IsNear(new Vector3(10, 2, 0)), $"{child.Position}");

        // Kept where it lies in the world when taken on by a moved leaf, a child's world placement stays put.
        Transform other = new SceneObject("other").Transform;
        // Keeps its world placement, and so has a local X of -10 until the next assignment
        // replaces it.
        other.SetParent(root);
        _ = other.Position;
        other.LocalPosition = new Vector3(0, 0, 5);
        Transform kept = new SceneObject("kept").Transform;
        kept.LocalPosition = new Vector3(1, 1, 1);
        kept.SetParent(other);
        Assert.True(kept.Position.IsNear(new Vector3(1, 1, 1)), $"{kept.Position}");
        // The parent lies at (10, 0, 5), so (1, 1, 1) less that is (-9, 1, -4).
        Assert.True(kept.LocalPosition.IsNear(new Vector3(-9, 1, -4)), $"{kept.LocalPosition}");

        // Many leaves moved after being read, then read by four threads at once, come out the same as read on one.
        Transform[] leaves = [.. Enumerable.Range(0, 256).Select(index => new SceneObject($"leaf {index}").Transform)];
        foreach (Transform each in leaves)
        {
            each.SetParent(root, keepWorldPlacement: false);
            _ = each.Position;
        }

        // A loop of its own, so that all the leaves have been read before the first is moved and
        // none is read after its move until the threads start.
        for (int index = 0; index < leaves.Length; index++)
        {
            leaves[index].LocalPosition = new Vector3(0, index, 0);
        }

        Vector3[][] seen = [.. Enumerable.Range(0, 4).Select(_ => new Vector3[leaves.Length])];
        Parallel.For(0, seen.Length, reader =>
        {
            for (int index = 0; index < leaves.Length; index++)
            {
                int at = (index + (reader * 64)) % leaves.Length;
                seen[reader][at] = leaves[at].Position;
            }
        });
        Assert.All(seen, positions => Assert.Equal(leaves.Select((_, index) => new Vector3(10, index, 0)), positions));
    }

    private Probe Detached(string name)
    {
        Probe probe = SceneObject.CreateDetached(name).AddComponent<Probe>();
        // Set before the object can enter the scene, as OnCreated already writes to this list on
        // entry.
        probe.Calls = _calls;
        return probe;
    }

    private Probe Live(string name)
    {
        Probe probe = Detached(name);
        probe.SceneObject.EnterScene();
        return probe;
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _calls));
        _calls.Clear();
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        public Action? Frame { get; set; }

        public Action? Destroyed { get; set; }

        protected override void OnCreated() => Record("created");

        protected override void OnEnabled() => Record("enabled");

        protected override void OnFirstFrame() => Record("first");

        protected override void OnFrame() => Record("frame", Frame);

        protected override void OnAfterFrame() => Record("after");

        protected override void OnDisabled() => Record("disabled");

        protected override void OnDestroyed() => Record("destroyed", Destroyed);

        private void Record(string hook, Action? then = null)
        {
            // Recorded before the action runs, so a hook that throws is still listed and calls
            // made by the action come after it.
            Calls.Add($"{Name} {hook}");
            then?.Invoke();
        }
    }
}
