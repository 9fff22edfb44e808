/*
 * Measures three kinds of level work in turn: loading and numbering the Word Connect packs,
 * parsing each Word Connect level text, and creating boards for the Word Blocks levels. Each stage
 * gathers its samples in a list that Median and P95 reduce through Quantile. The board stage also
 * tracks failures, and these alone decide between exit code 0 and 1 at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Corvel.WordBlocks;
using Corvel.WordConnect;
using Debug = Gridfinder.Engine.Diagnostics.Debug;

namespace Gridfinder.Bench;

/// <summary>Level content at start and in play: numbering the Word Connect packs, parsing a level, stacking each Word Blocks level.</summary>
public sealed class LevelsSuite : IBenchSuite
{
    public string Name => "levels";

    public string Description => "Word Connect numbering and parse times; Word Blocks board creation per shipped level";

    public int Run(string[] args)
    {
        var language = "en";
        var rounds = 20;
        var seeds = 5;
        for (var i = 0; i < args.Length - 1; i++)
        {
            // Unknown options are ignored, and a flag in last place is never reached because the
            // loop stops one short.
            switch (args[i])
            {
                case "--language":
                    language = args[i + 1];
                    break;
                case "--rounds":
                    rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--seeds":
                    seeds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
            }
        }
        Debug.ConsoleEnabled = false;

        // Each round starts from fresh file resources, as the game does: read, parse and number every level.
        var numbering = new List<double>();
        var levelCount = 0;
        // The first two rounds are run but not recorded, so 20 rounds means 22 passes and 20
        // samples.
        for (var r = 0; r < rounds + 2; r++)
        {
            var watch = Stopwatch.StartNew();
            var packs = WordConnectCatalog.Load(language);
            WordConnectLevels.NumberLevels(packs);
            watch.Stop();
            // Counting comes after the watch has stopped, so walking the levels is not part of the
            // sample.
            levelCount = packs.Sum(p => p.categoryInfos.Sum(c => c.LevelDatas.Count));
            if (r >= 2)
            {
                numbering.Add(watch.Elapsed.TotalMilliseconds);
            }
        }
        Console.WriteLine($"wordconnect numbering: {levelCount} levels, median {Median(numbering):F2} ms, p95 {P95(numbering):F2} ms");

        // The texts are gathered up front, which leaves file reading out of the parse times.
        var texts = WordConnectCatalog.Load(language).SelectMany(p => p.categoryInfos).SelectMany(c => c.levelFiles)
            .Where(f => f is not null).Select(f => f!.text).ToList();
        var parses = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            foreach (var text in texts)
            {
                var watch = Stopwatch.StartNew();
                // A new LevelData each time means no sample can reuse an earlier parse; its
                // construction is part of the time.
                new Corvel.WordConnect.LevelData(text).ParseLevelFile();
                watch.Stop();
                parses.Add(watch.Elapsed.TotalMicroseconds);
            }
        }
        Console.WriteLine($"wordconnect parse one level: median {Median(parses):F1} us, p95 {P95(parses):F1} us, max {parses.Max():F1} us");

        var blocks = WordBlocksCatalog.Load(language).SelectMany(p => p.LevelDatas).ToList();
        var times = new List<double>();
        var slowest = (Name: "", Ms: 0.0, Attempts: 0, Words: 0);
        var mostAttempts = 0;
        var failed = 0;
        foreach (var level in blocks)
        {
            // Warm-up, so the first level timed does not carry the compiler's first pass.
            BoardCreator.CreateBoard(level.Words, Math.Max(level.Words.Count, level.LongestWord + 2), level.LongestWord, 99);
        }
        var total = Stopwatch.StartNew();
        foreach (var level in blocks)
        {
            // The board is as wide as the longest word and has at least two rows more than that,
            // or one row per word if that is greater. Four words with a longest of 7 give 9 rows
            // by 7 columns; twelve words with a longest of 6 give 12 by 6.
            var rows = Math.Max(level.Words.Count, level.LongestWord + 2);
            var cols = level.LongestWord;
            for (var seed = 1; seed <= seeds; seed++)
            {
                var watch = Stopwatch.StartNew();
                var board = BoardCreator.CreateBoard(level.Words, rows, cols, seed, null, out var attempts);
                watch.Stop();
                var ms = watch.Elapsed.TotalMilliseconds;
                times.Add(ms);
                // A null board is a failure, yet its time and attempts still enter the figures.
                failed += board is null ? 1 : 0;
                mostAttempts = Math.Max(mostAttempts, attempts);
                if (ms > slowest.Ms)
                {
                    slowest = (level.FileName, ms, attempts, level.Words.Count);
                }
            }
        }
        total.Stop();
        Console.WriteLine($"wordblocks create board: {blocks.Count} levels x {seeds} seeds, total {total.Elapsed.TotalMilliseconds:F0} ms, "
            + $"median {Median(times) * 1000:F0} us, p95 {P95(times) * 1000:F0} us, most attempts {mostAttempts}, failed {failed}");
        Console.WriteLine($"wordblocks slowest level: {slowest.Name} ({slowest.Words} words) {slowest.Ms:F2} ms in {slowest.Attempts} attempt(s)");
        return failed == 0 ? 0 : 1;
    }

    private static double Median(List<double> values) => Quantile(values, 0.5);

    private static double P95(List<double> values) => Quantile(values, 0.95);

    private static double Quantile(List<double> values, double q)
    {
        if (values.Count == 0)
        {
            return 0;
        }
        // Sorting makes a copy, so the caller's list keeps its order. The index is floor(q *
        // count), which picks the upper middle for even counts: 4 values give index 2. The Min
        // covers q = 1, where the index would equal the count.
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Floor(q * sorted.Count))];
    }
}
