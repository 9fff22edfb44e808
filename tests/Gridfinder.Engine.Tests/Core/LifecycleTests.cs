/*
 * Pins down the order in which behaviours receive their callbacks when they are created, enabled,
 * started, updated and destroyed. Probe components write entries such as "A.Awake" to a shared
 * static journal, and their hooks let a test act from inside a callback. Tests usually build
 * objects, step the host and compare the journal exactly, clearing it first when the setup entries
 * are of no interest. The last tests call the Lifecycle transitions directly to check that illegal
 * ones are refused.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    /// <summary>
    /// The journal is static and outlives a test, while xUnit constructs this class anew for each
    /// one, so clearing it here keeps earlier entries out.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The parent is set before the component is added, so Awake and OnEnable already run with the
    /// object in its final place. Both have been written to the journal by the time this returns.
    /// </summary>
    private static Probe Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        return go.AddComponent<Probe>();
    }

    [Fact]
    public void Awake_and_OnEnable_run_on_add_and_Start_waits_for_the_next_Update()
    {
        Make("A");
        Assert.Equal(["A.Awake", "A.OnEnable"], Probe.Journal);
        _host.Step(1);
        // The second step shows that Start is not repeated.
        _host.Step(1);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.Update"], Probe.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_does_not_awake_again()
    {
        var parent = Make("P");
        Make("C", parent.transform);
        Probe.Journal.Clear();

        parent.gameObject.SetActive(false);
        Assert.Equal(["P.OnDisable", "C.OnDisable"], Probe.Journal);
        // The child's own active flag was never touched; it is inactive through its parent.
        Assert.False(parent.transform.GetChild(0).gameObject.activeInHierarchy);

        Probe.Journal.Clear();
        parent.gameObject.SetActive(true);
        Assert.Equal(["P.OnEnable", "C.OnEnable"], Probe.Journal);
    }

    [Fact]
    public void An_object_built_inactive_awakes_only_when_first_activated()
    {
        var go = new GameObject("Hidden");
        go.SetActive(false);
        go.AddComponent<Probe>();
        _host.Step(2);
        Assert.Empty(Probe.Journal);

        go.SetActive(true);
        _host.Step(1);
        Assert.Equal(["Hidden.Awake", "Hidden.OnEnable", "Hidden.Start", "Hidden.Update"], Probe.Journal);
    }

    [Fact]
    public void Destroy_in_Update_takes_effect_at_the_end_of_the_frame_and_the_object_then_equals_null()
    {
        var victim = Make("V");
        var killer = Make("K");
        // Lets both probes get past Start, so that the step under test contains no start entries.
        _host.Step(1);
        var victimObject = victim.gameObject;
        killer.onUpdate = _ => EngineObject.Destroy(victimObject);
        Probe.Journal.Clear();

        _host.Step(1);
        Assert.Contains("V.OnDestroy", Probe.Journal);
        // The variable still holds a reference, so this depends on the engine's own == operator,
        // which treats a destroyed object as null.
        Assert.True(victimObject == null);
        Assert.True(victim == null);

        Probe.Journal.Clear();
        // The killer's hook is still set, so this frame calls Destroy once more on an object that
        // is already gone.
        _host.Step(1);
        Assert.DoesNotContain("V.Update", Probe.Journal);
    }

    [Fact]
    public void Disabling_a_sibling_during_Update_stops_its_Update_the_same_frame()
    {
        // Creation order matters: First updates ahead of Second, so Second is disabled while its
        // own Update for that frame is still to come.
        var first = Make("First");
        var second = Make("Second");
        _host.Step(1);
        first.onUpdate = _ => second.enabled = false;
        Probe.Journal.Clear();

        _host.Step(1);
        Assert.Equal(["First.Update", "Second.OnDisable"], Probe.Journal);
    }

    [Fact]
    public void An_object_created_during_Update_starts_and_updates_from_the_next_frame()
    {
        var spawner = Make("S");
        _host.Step(1);
        spawner.onUpdate = p =>
        {
            Make("New");
            // Clears the hook after one spawn; otherwise the next frame would create another
            // object and add to the journal.
            p.onUpdate = null;
        };
        Probe.Journal.Clear();

        _host.Step(1);
        Assert.Equal(["S.Update", "New.Awake", "New.OnEnable"], Probe.Journal);
        Probe.Journal.Clear();
        _host.Step(1);
        // Pending starts run before any Update of the frame, which puts New.Start ahead of
        // S.Update although S is older.
        Assert.Equal(["New.Start", "S.Update", "New.Update"], Probe.Journal);
    }

    [Fact]
    public void An_exception_in_Update_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        var parent = new GameObject("Canvas");
        // The parent is there to give the object a path of two parts, Canvas/Cell 3, for the log
        // message to show.
        var bad = Make("Cell 3", parent.transform);
        var good = Make("After");
        _host.Step(1);
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        _host.Log.Expect("[EngineLoop] Update threw in Canvas/Cell 3 (Probe)");
        Probe.Journal.Clear();

        _host.Step(1);
        Assert.Contains("After.Update", Probe.Journal);
        Assert.True(_host.Log.Contains("[EngineLoop] Update threw in Canvas/Cell 3 (Probe): System.InvalidOperationException: boom"));
    }

    [Fact]
    public void Deferred_building_lets_fields_be_set_before_Awake()
    {
        Configured? component;
        using (EngineObject.DeferAwake())
        {
            component = new GameObject("Built").AddComponent<Configured>();
            component.value = 7;
            // Still the initial value, so Awake has not run inside the scope. It runs when the
            // using block ends, after value has been set.
            Assert.Equal(-1, component.seenInAwake);
        }
        Assert.Equal(7, component.seenInAwake);
    }

    [Fact]
    public void An_Awake_that_destroys_its_object_gets_OnDestroy_once_and_never_enables_or_starts()
    {
        Probe probe;
        // Make would run Awake before the hook could be attached, so the object is built with
        // Awake deferred.
        using (EngineObject.DeferAwake())
        {
            probe = new GameObject("A").AddComponent<Probe>();
            probe.onAwake = p => EngineObject.DestroyImmediate(p.gameObject);
        }
        _host.Step(2);
        // There is no OnDisable because the probe was never enabled.
        Assert.Equal(["A.Awake", "A.OnDestroy"], Probe.Journal);
        Assert.True(probe == null);
    }

    [Fact]
    public void A_Start_that_destroys_its_behaviour_ends_it_there_and_it_never_updates()
    {
        // The hook can be attached after Make because Start waits for the next frame. It destroys
        // the component, which is already enabled at that point, so OnDisable comes before
        // OnDestroy.
        Make("S").onStart = p => EngineObject.DestroyImmediate(p);
        _host.Step(2);
        Assert.Equal(["S.Awake", "S.OnEnable", "S.Start", "S.OnDisable", "S.OnDestroy"], Probe.Journal);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_Start_starts_once_on_the_first_frame_after_it_is_enabled_again()
    {
        var probe = Make("D");
        probe.enabled = false;
        // Steps while the probe is disabled must not use up its pending Start.
        _host.Step(2);
        Assert.Equal(["D.Awake", "D.OnEnable", "D.OnDisable"], Probe.Journal);

        Probe.Journal.Clear();
        probe.enabled = true;
        _host.Step(1);
        Assert.Equal(["D.OnEnable", "D.Start", "D.Update"], Probe.Journal);

        // Once Start has run, switching off and on again must not queue it a second time.
        probe.enabled = false;
        probe.enabled = true;
        Probe.Journal.Clear();
        _host.Step(1);
        Assert.Equal(["D.Update"], Probe.Journal);
    }

    [Fact]
    public void Destroying_a_component_again_from_its_own_OnDestroy_ends_it_once()
    {
        var probe = Make("X");
        // Destroys the component again while its destruction is still under way. Without a guard
        // this would call OnDestroy again and recurse.
        probe.onDestroy = p => EngineObject.DestroyImmediate(p);
        EngineObject.DestroyImmediate(probe);
        Assert.Equal(["X.Awake", "X.OnEnable", "X.OnDisable", "X.OnDestroy"], Probe.Journal);
        Assert.Null(probe.gameObject.GetComponent<Probe>());
    }

    // stage a component is in, stage it is asked to move to
    public static TheoryData<string, string> IllegalMoves => new()
    {
        { "Created", "Awake" },
        { "Created", "Started" },
        { "Created", "Destroying" },
        { "Awakening", "Awakening" },
        { "Awake", "Starting" },
        { "Started", "StartPending" },
        { "Destroying", "Awake" },
        { "Destroyed", "Awakening" },
        { "Destroyed", "Destroyed" },
    };

    [Theory, MemberData(nameof(IllegalMoves))]
    public void A_move_the_stage_it_leaves_does_not_allow_throws_and_names_the_component(string from, string to)
    {
        var probe = Make("Probe 1");
        // Writes the stage directly, so that any stage can be a starting point without bringing a
        // probe there through real callbacks.
        probe._stage = Enum.Parse<LifeStage>(from);
        var e = Assert.Throws<InvalidOperationException>(() => Lifecycle.Move(probe, Enum.Parse<LifeStage>(to)));
        Assert.Equal($"'Probe 1' (Probe) cannot go from {from} to {to}", e.Message);
        // A refused move must leave the stage as it was, so the check has to come before the
        // assignment.
        Assert.Equal(Enum.Parse<LifeStage>(from), probe._stage);
    }

    [Fact]
    public void An_enable_state_change_that_skips_a_step_throws()
    {
        var probe = Make("E");
        probe.enabled = false;
        // Going from Off straight to On leaves out the step between them, in which the enabling
        // itself takes place.
        var e = Assert.Throws<InvalidOperationException>(() => Lifecycle.SetEnable(probe, EnableState.On));
        Assert.Equal("'E' (Probe) cannot go from enable state Off to On", e.Message);
    }

    [Fact]
    public void Parenting_to_a_descendant_throws_and_names_both_objects()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        b.transform.SetParent(a.transform);
        // B is already under A, so this would close a loop in the hierarchy, and any walk up
        // through the parents would never end.
        var e = Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
        Assert.Contains("'A'", e.Message);
        Assert.Contains("'B'", e.Message);
    }

    private sealed class Configured : MonoBehaviour
    {
        public int value;
        /// <summary>
        /// Differs from both the default 0 and the 7 the test assigns, so it tells an Awake that
        /// has not run from one that ran too early.
        /// </summary>
        public int seenInAwake = -1;
        protected internal override void Awake() => seenInAwake = value;
    }
}
