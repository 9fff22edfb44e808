/*
 * Exercises SaveManager with small saveables, from registration and loading through periodic and
 * event-driven saving to deletion. Each test creates a TestHost first and then the save manager
 * before the counter, because the counter registers itself and receives its stored data as soon as
 * it wakes. State travels through Prefs as JSON text under a key built from the save id, so the
 * tests seed that key beforehand and compare exact strings afterwards. Time moves only through the
 * host's Step and Advance calls.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Tests.Framework;

public class SaveManagerTests
{
    /// <summary>
    /// Keeps one integer as its state and records the arguments of each load, so a test can see how
    /// often loading ran and whether stored data was reported.
    /// </summary>
    public sealed class CounterManager : SaveableManager<CounterManager>
    {
        public int count;
        public bool fail;
        public List<(bool Exists, int Count)> loads = [];

        /// <summary>
        /// The fail switch makes this throw, which drives the error path of SaveAll. Otherwise a
        /// count of 7 is stored as {"count":7}.
        /// </summary>
        public override SaveDictionary Save() => fail ? throw new InvalidOperationException("broken") : new SaveDictionary { ["count"] = count };

        protected override void Awake()
        {
            base.Awake();
            // Registering from Awake means the load has already happened when NewCounter returns,
            // with no frame stepped.
            InitSave();
        }

        protected override void LoadSaveData(bool exists, JsonNode data)
        {
            // With nothing stored, data can still be indexed and a missing count reads as 0, which
            // gives the entry (false, 0).
            loads.Add((exists, data["count"].AsInt));
            count = data["count"].AsInt;
        }
    }

    /// <summary>
    /// Has no InitSave call of its own, so tests set saveId and then pass it to Register by hand.
    /// </summary>
    public sealed class OtherManager : SaveableManager<OtherManager>
    {
        public override SaveDictionary Save() => new() { ["other"] = true };

        protected override void LoadSaveData(bool exists, JsonNode data)
        {
        }
    }

    /// <summary>
    /// Ends in the default id of NewCounter; a saveable with another id lands under the same prefix
    /// with its own file name.
    /// </summary>
    private const string Key = "Nimba.WS.Corvel/counter.json";

    /// <summary>
    /// An interval of 0 turns periodic saving off, so that a test sees only the saves it causes
    /// itself.
    /// </summary>
    private static SaveManager NewSaveManager(float interval = 0, bool encrypt = false)
    {
        // Awake is held back until this scope closes on return, so the manager wakes with its
        // interval and encryption switch already set.
        using (EngineObject.DeferAwake())
        {
            var manager = new GameObject("save").AddComponent<SaveManager>();
            manager.saveInterval = interval;
            manager.enableEncryption = encrypt;
            return manager;
        }
    }

    private static CounterManager NewCounter(string id = "counter")
    {
        using (EngineObject.DeferAwake())
        {
            var manager = new GameObject(id).AddComponent<CounterManager>();
            // The id must be in place before the scope closes, since Awake then calls InitSave,
            // which loads by that id.
            manager.saveId = id;
            return manager;
        }
    }

    [Fact]
    public void Stored_state_is_handed_back_once_at_start()
    {
        using var host = TestHost.Create();
        // Seeded before the counter exists, because it reads its stored text as it wakes.
        Prefs.SetString(Key, """{"count":7}""");
        NewSaveManager();
        var counter = NewCounter();
        // The extra frames would expose a second load, which would show up as another entry in
        // loads.
        host.Step(3);
        Assert.Equal([(true, 7)], counter.loads);
        Assert.Equal([counter], SaveManager.Instance!.saveables);
    }

    [Fact]
    public void Nothing_stored_gives_defaults_and_a_second_registration_is_refused()
    {
        using var host = TestHost.Create();
        host.Log.Expect("[SaveManager] The ISaveable counter has already been registed");
        var saves = NewSaveManager();
        var counter = NewCounter();
        // The counter has already registered itself, so this is the second attempt. It is refused
        // with a log line, adds nothing to saveables and does not load again.
        saves.Register(counter);
        Assert.Equal([(false, 0)], counter.loads);
        Assert.Single(saves.saveables);
        Assert.True(host.Log.Contains("[SaveManager] The ISaveable counter has already been registed"));
    }

    [Fact]
    public void Periodic_saves_come_on_the_first_frame_at_the_interval_and_reschedule_from_there()
    {
        using var host = TestHost.Create();
        var saves = NewSaveManager(interval: 1);
        var counter = NewCounter();
        host.Step(1); // Start schedules the first save one second from this frame
        counter.count = 1;
        // At 60 frames a second, 59 frames stop one short of the interval and the next one saves.
        host.Step(59);
        Assert.False(Prefs.HasKey(Key));
        host.Step(1);
        Assert.Equal("""{"count":1}""", Prefs.GetString(Key));
        // Taken after the first save has rescheduled, so the later comparison shows that the
        // second save moved the time on again.
        var next = saves.nextSaveTime;
        counter.count = 2;
        // The same 59 + 1 split holds from the frame of the first save, which proves that the new
        // interval is counted from there.
        host.Step(59);
        Assert.Equal("""{"count":1}""", Prefs.GetString(Key));
        host.Step(1);
        Assert.Equal("""{"count":2}""", Prefs.GetString(Key));
        Assert.True(saves.nextSaveTime > next);
    }

    // what happens -> the counter's stored text afterwards, with periodic saving off
    public static TheoryData<string> Occasions => new() { "pause", "unregister", "destroy save manager" };

    [Theory, MemberData(nameof(Occasions))]
    public void Pause_leaving_and_the_save_manager_going_all_save(string occasion)
    {
        using var host = TestHost.Create();
        var saves = NewSaveManager(interval: 0);
        var counter = NewCounter();
        host.Step(1);
        counter.count = 5;
        // Five seconds without a write show that the text found at the end can only come from the
        // occasion below.
        host.Advance(5);
        Assert.False(Prefs.HasKey(Key));
        switch (occasion)
        {
            case "pause":
                host.SetMinimized(true);
                break;
            case "unregister":
                // Destroying the object takes the counter off the list, and its state is saved on
                // the way out.
                EngineObject.DestroyImmediate(counter.gameObject);
                Assert.Empty(saves.saveables);
                break;
            default:
                // The save manager writes what is still registered before it goes, although the
                // counter itself stays alive.
                EngineObject.DestroyImmediate(saves.gameObject);
                Assert.False(SaveManager.Exists);
                break;
        }
        Assert.Equal("""{"count":5}""", Prefs.GetString(Key));
    }

    [Fact]
    public void Two_saveables_with_one_id_share_a_key_and_the_later_wins()
    {
        using var host = TestHost.Create();
        var saves = NewSaveManager();
        var first = NewCounter();
        var other = new GameObject("other").AddComponent<OtherManager>();
        other.saveId = "counter";
        // Register accepts a different object with an id already in use; only the same object is
        // refused.
        saves.Register(other);
        first.count = 3;
        // Saveables are written in order of registration, so the counter's {"count":3} is replaced
        // by the other's text under the same key.
        saves.SaveAll();
        Assert.Equal("""{"other":true}""", Prefs.GetString(Key));
    }

    [Fact]
    public void A_failing_save_keeps_the_previous_text_and_the_others_still_save()
    {
        using var host = TestHost.Create();
        host.Log.Expect("An exception occured while saving counter");
        host.Log.Expect("broken");
        var saves = NewSaveManager();
        var counter = NewCounter();
        var other = new GameObject("other").AddComponent<OtherManager>();
        other.saveId = "other";
        saves.Register(other);
        // Written after the counter has loaded, so its count is still 0. The 9 can survive only if
        // the failing save leaves the key alone.
        Prefs.SetString(Key, """{"count":9}""");
        counter.fail = true;
        // The counter comes first in the list and throws, so the other one's text proves that the
        // loop carries on after a failure.
        saves.SaveAll();
        Assert.Equal("""{"count":9}""", Prefs.GetString(Key));
        Assert.Equal("""{"other":true}""", Prefs.GetString("Nimba.WS.Corvel/other.json"));
        Assert.True(host.Log.Contains("An exception occured while saving counter"));
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_the_manager_starts_clean()
    {
        using var host = TestHost.Create();
        host.Log.Expect("[SaveManager] The save of counter cannot be read");
        // The closing brace is missing, so the text does not parse and the counter is loaded as if
        // nothing were stored.
        Prefs.SetString(Key, """{"count":7""");
        var saves = NewSaveManager();
        var counter = NewCounter();
        Assert.Equal([(false, 0)], counter.loads);
        // This replaces the broken text under the normal key, so the copy set aside must already
        // exist by now.
        saves.SaveAll();
        Assert.Equal("""{"count":0}""", Prefs.GetString(Key));
        // The end of the key is left open by matching only its beginning, and Single also rules
        // out a second copy.
        var aside = Assert.Single(host.Loop.Prefs.Keys, k => k.StartsWith(Key + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal("""{"count":7""", Prefs.GetString(aside));
    }

    [Fact]
    public void Scrambled_text_differs_in_every_character_and_reads_back()
    {
        using var host = TestHost.Create();
        var saves = NewSaveManager(encrypt: true);
        var counter = NewCounter();
        counter.count = 42;
        saves.SaveAll();
        var stored = Prefs.GetString(Key);
        const string plain = """{"count":42}""";
        // Scrambling works character by character and keeps the length. Zip stops at the shorter
        // string, so this check is also what makes the next one cover the full text.
        Assert.Equal(plain.Length, stored.Length);
        Assert.All(plain.Zip(stored), pair => Assert.NotEqual(pair.First, pair.Second));
        // XOR with the same values undoes itself, so one method serves both directions.
        Assert.Equal(plain, SaveManager.XorScramble(stored));
        // LoadSave undoes the scrambling itself before parsing, so callers receive ordinary data.
        Assert.Equal(42, saves.LoadSave("counter")!["count"].AsInt);
    }

    [Fact]
    public void Empty_state_is_stored_as_an_empty_object_and_reads_back_as_present()
    {
        using var host = TestHost.Create();
        var saves = NewSaveManager();
        var other = new GameObject("other").AddComponent<EmptyManager>();
        // SaveOne writes an object that was never registered.
        saves.SaveOne(other);
        Assert.Equal("{}", Prefs.GetString("Nimba.WS.Corvel/empty.json"));
        // An empty object must not come back as null, or a saved empty state would look like no
        // save at all.
        Assert.NotNull(saves.LoadSave("empty"));
    }

    [Fact]
    public void Deleting_all_save_data_leaves_the_store_empty_even_after_the_final_save()
    {
        using var host = TestHost.Create();
        var saves = NewSaveManager();
        var counter = NewCounter();
        saves.SaveAll();
        // A key outside the save prefix shows that the deletion reaches the whole store, not just
        // the save files.
        Prefs.SetInt("Nimba.WS.current_step", 4);
        SaveManager.DeleteAllSaveData();
        // Destroying the manager normally saves the counter, so this step would bring its key back
        // if deletion did not also hold off that last save.
        EngineObject.DestroyImmediate(saves.gameObject);
        Assert.Empty(host.Loop.Prefs.Keys);
        Assert.True(host.Log.Contains("Save data deleted"));
    }

    /// <summary>
    /// Overrides SaveId with a constant, so it can be saved without setting saveId first.
    /// </summary>
    public sealed class EmptyManager : SaveableManager<EmptyManager>
    {
        public override string SaveId => "empty";

        public override SaveDictionary Save() => [];

        protected override void LoadSaveData(bool exists, JsonNode data)
        {
        }
    }
}
