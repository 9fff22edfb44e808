using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();

    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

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
        _host.Step(1);
        var victimObject = victim.gameObject;
        killer.onUpdate = _ => EngineObject.Destroy(victimObject);
        Probe.Journal.Clear();

        _host.Step(1);
        Assert.Contains("V.OnDestroy", Probe.Journal);
        Assert.True(victimObject == null);
        Assert.True(victim == null);

        Probe.Journal.Clear();
        _host.Step(1);
        Assert.DoesNotContain("V.Update", Probe.Journal);
    }

    [Fact]
    public void Disabling_a_sibling_during_Update_stops_its_Update_the_same_frame()
    {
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
            p.onUpdate = null;
        };
        Probe.Journal.Clear();

        _host.Step(1);
        Assert.Equal(["S.Update", "New.Awake", "New.OnEnable"], Probe.Journal);
        Probe.Journal.Clear();
        _host.Step(1);
        Assert.Equal(["New.Start", "S.Update", "New.Update"], Probe.Journal);
    }

    [Fact]
    public void An_exception_in_Update_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        var parent = new GameObject("Canvas");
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
            Assert.Equal(-1, component.seenInAwake);
        }
        Assert.Equal(7, component.seenInAwake);
    }

    [Fact]
    public void Parenting_to_a_descendant_throws_and_names_both_objects()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        b.transform.SetParent(a.transform);
        var e = Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
        Assert.Contains("'A'", e.Message);
        Assert.Contains("'B'", e.Message);
    }

    private sealed class Configured : MonoBehaviour
    {
        public int value;
        public int seenInAwake = -1;
        protected internal override void Awake() => seenInAwake = value;
    }
}
