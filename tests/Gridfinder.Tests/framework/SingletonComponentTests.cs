/*
 * Checks how SingletonComponent chooses, finds, initializes and releases its instance. An object
 * created outside a DeferAwake scope wakes at once and claims the place, while one created inside
 * stays asleep until the scope closes, which lets the tests compare Instance, Exists and TryGet in
 * that gap. Probe counts its initializations to reveal a missing or repeated one.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.Framework;

public class SingletonComponentTests
{
    public sealed class Probe : SingletonComponent<Probe>
    {
        public int initialized;

        protected override void OnInitialize() => initialized++;
    }

    [Fact]
    public void A_second_object_stays_alive_but_never_takes_over_or_initializes()
    {
        using var host = TestHost.Create();
        host.Log.Expect("[SingletonComponent] Instance already set for type Gridfinder.Tests.Framework.SingletonComponentTests+Probe");
        var first = new GameObject("a").AddComponent<Probe>();
        // Wakes while the place is taken, so it is logged and left uninitialized, but not
        // destroyed.
        var second = new GameObject("b").AddComponent<Probe>();
        Assert.Same(first, Probe.Instance);
        Assert.Equal((1, 0), (first.initialized, second.initialized));
        Assert.True(second);
        // The place becomes empty and the surviving second object does not move into it.
        EngineObject.DestroyImmediate(first.gameObject);
        Assert.False(Probe.Exists);
    }

    [Fact]
    public void Instance_finds_an_object_not_yet_awake_and_initializes_it_once()
    {
        using var host = TestHost.Create();
        Probe probe;
        using (EngineObject.DeferAwake())
        {
            probe = new GameObject("late").AddComponent<Probe>();
            Assert.False(Probe.Exists);
            // Exists only reports what is already set, whereas Instance searches the scene and
            // initializes the sleeping object it finds.
            Assert.Same(probe, Probe.Instance);
        }
        // Awake ran when the scope closed and must notice the earlier initialization, or the count
        // would be 2.
        Assert.Equal(1, probe.initialized);
        Assert.True(probe.isInitialized);
    }

    [Fact]
    public void TryGet_neither_searches_nor_warns_and_lets_go_of_a_destroyed_instance()
    {
        using var host = TestHost.Create();
        Probe probe;
        using (EngineObject.DeferAwake())
        {
            probe = new GameObject("late").AddComponent<Probe>();
            // The object exists but is asleep, and TryGet does not go looking for it as Instance
            // would.
            Assert.False(Probe.TryGet(out _));
        }
        Assert.True(Probe.TryGet(out var found));
        Assert.Same(probe, found);
        EngineObject.DestroyImmediate(probe.gameObject);
        Assert.False(Probe.TryGet(out found));
        // The out value is a real null, not a reference to the destroyed object.
        Assert.Null(found);
        Assert.False(host.Log.Contains("Returning null instance"));
    }

    [Fact]
    public void No_object_gives_a_warning_and_no_instance()
    {
        using var host = TestHost.Create();
        host.Log.Expect("[SingletonComponent] Returning null instance for component of type Gridfinder.Tests.Framework.SingletonComponentTests+Probe.");
        Assert.Null(Probe.Instance);
        Assert.True(host.Log.Contains("Returning null instance"));
    }
}
