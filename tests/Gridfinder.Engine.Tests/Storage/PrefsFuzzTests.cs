/*
 * Feeds generated input to a PrefsStore and compares its contents with what a second store reads
 * from the same folder. One test writes raw bytes, either edits of a small valid file or noise, to
 * exercise loading; the other goes through the typed setters. Both compare stores through
 * Snapshot, and each sample has its own subfolder, so files from one case cannot reach another.
 */
using CsCheck;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Engine.Tests.Storage;

/// <summary>
/// Random and mutated preference files: loading never throws, and what loads saves and loads again exactly.
/// GRIDFINDER_FUZZ_ITER sets the number of cases (a few hundred by default, so the suite stays quick).
/// </summary>
public sealed class PrefsFuzzTests : IDisposable
{
    private static readonly long s_iter = long.TryParse(Environment.GetEnvironmentVariable("GRIDFINDER_FUZZ_ITER"), out var n) ? n : 300;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gridfinder-tests", Guid.NewGuid().ToString("N"));

    public PrefsFuzzTests()
    {
        Debug.ConsoleEnabled = false;
        Directory.CreateDirectory(_dir);
    }

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Holds one entry of each type tag, multi-byte characters and escaped JSON inside a string, so
    /// an edit can also land within a character or an escape. It must stay declared above
    /// s_mutated, whose initializer reads its length.
    /// </summary>
    private static readonly byte[] s_valid = System.Text.Encoding.UTF8.GetBytes(
        """{"coins":{"t":"i","v":42},"vol":{"t":"f","v":0.25},"name":{"t":"s","v":"Zoë ✓"},"saved":{"t":"s","v":"{\"a\":[1,2]}"}}""");

    // Byte edits of a valid file: replace, insert or delete at a position.
    private static readonly Gen<byte[]> s_mutated = Gen.Select(Gen.Int[0, 2], Gen.Int[0, s_valid.Length], Gen.Byte).Array[1, 6]
        .Select(edits =>
        {
            var bytes = new List<byte>(s_valid);
            foreach (var (kind, at, b) in edits)
            {
                // Earlier edits may have shortened the list, so the position is clamped. At the
                // very end an insert appends, while replace and delete are skipped by their
                // guards.
                var i = Math.Min(at, bytes.Count);
                switch (kind)
                {
                    case 0 when i < bytes.Count:
                        bytes[i] = b;
                        break;
                    case 1:
                        bytes.Insert(i, b);
                        break;
                    case 2 when i < bytes.Count:
                        bytes.RemoveAt(i);
                        break;
                }
            }
            return bytes.ToArray();
        });

    /// <summary>
    /// Reads each key as all three types, with defaults that stand out, so a changed type shows up
    /// as well as a changed value.
    /// </summary>
    private static Dictionary<string, string> Snapshot(PrefsStore store) => store.Keys.ToDictionary(k => k,
        k => $"{store.GetInt(k, int.MinValue)}|{store.GetFloat(k, float.NaN):R}|{store.GetString(k, "\0none")}");

    [Fact]
    public void Any_file_loads_without_throwing_and_what_loads_round_trips()
    {
        Gen.OneOf(s_mutated, Gen.Byte.Array[0, 200]).Sample(bytes =>
        {
            var dir = Path.Combine(_dir, Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, PrefsStore.FileName), bytes);

            var store = new PrefsStore(dir);
            var loaded = Snapshot(store);
            // Setting and deleting a key leaves the same entries but counts as a change, so Save
            // has something to write.
            store.SetInt("__touch", 1);
            store.DeleteKey("__touch");
            store.Save();

            Assert.Equal(loaded, Snapshot(new PrefsStore(dir)));
            Directory.Delete(dir, true);
        }, iter: s_iter);
    }

    [Fact]
    public void Random_values_round_trip_exactly()
    {
        var value = Gen.OneOf<object>(Gen.Int.Select(i => (object)i), Gen.Single.Select(f => (object)f), Gen.String.Select(s => (object)s));
        Gen.Dictionary(Gen.String, value)[0, 8].Sample(values =>
        {
            var dir = Path.Combine(_dir, Guid.NewGuid().ToString("N"));
            // The folder is not created here: the store has to do it, even with no values, or the
            // delete at the end would throw.
            var store = new PrefsStore(dir);
            foreach (var (key, v) in values)
            {
                switch (v)
                {
                    case int i:
                        store.SetInt(key, i);
                        break;
                    case float f:
                        store.SetFloat(key, f);
                        break;
                    case string s:
                        store.SetString(key, s);
                        break;
                }
            }
            store.Save();

            // Compared with the store rather than with the input, because the setters may refuse a
            // value such as NaN; memory and disk must still agree.
            Assert.Equal(Snapshot(store), Snapshot(new PrefsStore(dir)));
            Directory.Delete(dir, true);
        }, iter: s_iter);
    }
}
