/*
 * Generates word-search boards from a JSON file of configs and reports timing and quality figures
 * for each config. Run parses the options, finds the file through Locate, generates one untimed
 * board per config, then calls Generate for each trial as often as the run count asks. The samples
 * of a config are reduced to one Result, and the list of results is printed as a table or as JSON.
 * Seeds depend on a config's place in the file, so reordering configs changes the boards. Bad
 * options, a missing file and malformed JSON return exit code 2.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Corvel;
using Corvel.WordSearch;

namespace Gridfinder.Bench;

/// <summary>Times the word-search generator on fixed word sets, run the way the game runs it.</summary>
public sealed class GenerationSuite : IBenchSuite
{
    private const string DefaultConfigs = "shared/bench/generation-configs.json";
    private const int Runs = 5;

    public string Name => "generation";

    public string Description => "word-search board generation: --configs FILE [--json] [--runs N] [--only A,B]";

    public int Run(string[] args)
    {
        string? configsArg = null;
        var json = false;
        var runs = Runs;
        HashSet<string>? only = null;
        // Options that take a value step i past it. When the value is missing the guard on the
        // case fails, and the option falls through to the default branch as an error.
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--configs" when i + 1 < args.Length:
                    configsArg = args[++i];
                    break;
                case "--json":
                    json = true;
                    break;
                // NumberStyles.None accepts digits only, so "-1" and " 5" are rejected by the
                // parse and "0" by the n > 0 test; each ends in the usage message.
                case "--runs" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    runs = n;
                    i++;
                    break;
                case "--only" when i + 1 < args.Length:
                    // The names must match those in the file exactly, including case and any
                    // spaces around the commas.
                    only = [.. args[++i].Split(',')];
                    break;
                default:
                    Console.Error.WriteLine($"generation: unknown or incomplete option '{args[i]}'");
                    Console.Error.WriteLine($"usage: generation {Description}");
                    return 2;
            }
        }
        var path = Locate(configsArg ?? DefaultConfigs);
        if (path is null)
        {
            Console.Error.WriteLine($"generation: cannot find {configsArg ?? DefaultConfigs} here or in any folder above {Environment.CurrentDirectory}");
            return 2;
        }
        JsonNode? root;
        try
        {
            root = Json.Parse(File.ReadAllText(path));
        }
        catch (JsonParseException e)
        {
            Console.Error.WriteLine($"generation: {path}: {e.Message}");
            return 2;
        }
        var seed = root?["seed"].AsInt ?? 0;
        var configs = root?["configs"] ?? JsonNode.Absent;

        // Warm up the JIT and the tiered compiler on the first trial of every config before anything is timed.
        foreach (var (_, config) in configs)
        {
            // This covers configs that --only leaves out as well, and uses the base seed; the
            // board and its time are dropped.
            Generate(config, config["trials"][0], seed, out _);
        }

        var results = new List<Result>();
        var index = 0;
        foreach (var (_, config) in configs)
        {
            var name = config["name"].AsString;
            if (only is not null && !only.Contains(name))
            {
                // The index moves on for skipped configs too, so a config gets the same seeds
                // whether or not --only is given.
                index++;
                continue;
            }
            var times = new List<double>();
            var placed = new List<int>();
            var emptyCells = 0;
            var ambiguous = 0;
            var attempts = 0L;
            var trialIndex = 0;
            foreach (var (_, trial) in config["trials"])
            {
                // With base seed 7, the third config (index 2) and its fifth trial (trialIndex 4)
                // give 7 + 2000 + 4 = 2011. Seeds of different configs stay apart as long as a
                // config has at most 1,000 trials.
                var trialSeed = seed + index * 1000 + trialIndex++;
                // Repeated runs share one seed, so they add timing samples of the same starting
                // state rather than new random cases.
                for (var run = 0; run < runs; run++)
                {
                    var worker = Generate(config, trial, trialSeed, out var ms);
                    times.Add(ms);
                    // A run that ends without a board still counts: its time and attempts are
                    // kept, and it adds 0 placed words, 0 blank cells and 0 ambiguous words. A low
                    // placed minimum can therefore mean a missing board.
                    placed.Add(worker.board?.wordPlacements.Count ?? 0);
                    emptyCells += BlankCells(worker.board);
                    ambiguous += worker.board is null ? 0 : BoardValidator.WordsReadElsewhere(worker.board).Count;
                    attempts += worker.attempts;
                }
            }
            index++;
            // Percentile and the times[^1] maximum both rely on ascending order.
            times.Sort();
            // The word count is taken from the first trial alone. Blank cells and ambiguous words
            // are sums over all runs, so they grow with --runs, while placed words and attempts
            // are averaged.
            results.Add(new Result(name, config["rows"].AsInt, config["columns"].AsInt, config["trials"][0].Count,
                Percentile(times, 0.5), Percentile(times, 0.95), times.Count == 0 ? 0 : times[^1], placed.Count == 0 ? 0 : placed.Average(),
                placed.Count == 0 ? 0 : placed.Min(), emptyCells, ambiguous, times.Count == 0 ? 0 : (double)attempts / times.Count));
        }

        if (json)
        {
            Console.WriteLine(ToJson(results));
        }
        else
        {
            Console.WriteLine("config  grid   words  median ms  p95 ms  max ms  placed mean  placed min  empty cells  ambiguous  attempts mean");
            foreach (var r in results)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{r.Name,-7} {r.Rows + "x" + r.Cols,-6} {r.Words,5}  {r.MedianMs,9:F3}  {r.P95Ms,6:F3}  {r.MaxMs,6:F2}  {r.PlacedMean,11:F2}  {r.PlacedMin,10}  {r.EmptyCells,11}  {r.AmbiguousWords,9}  {r.AttemptsMean,13:F1}"));
            }
        }
        return 0;
    }

    // The game's own path: a config made the way the game manager makes it, run on the worker's thread.
    private static BoardCreatorWorker Generate(JsonNode config, JsonNode trial, int seed, out double milliseconds)
    {
        // A new Random is made for each call, so no run inherits generator state from the one
        // before.
        var boardConfig = new BoardConfig
        {
            rows = config["rows"].AsInt,
            cols = config["columns"].AsInt,
            words = trial.Select(w => w.Value.AsString).ToList(),
            fillerCharacters = WordSearchGameManager.DefaultCharacters,
            random = new Random(seed),
        };
        var worker = new BoardCreatorWorker(boardConfig);
        // The game polls the finished flag each frame and never blocks on the worker, so the time is taken when the
        // worker sets that flag, not when a waiting thread wakes up after it.
        var finishedAt = 0L;
        // The action is attached before Start, so even a very quick worker finds it in place.
        worker.CompletionAction = () => finishedAt = Stopwatch.GetTimestamp();
        var startedAt = Stopwatch.GetTimestamp();
        worker.Start();
        // Joining first ensures that the timestamp has been written by the worker and is visible
        // here before it is read.
        worker.Join();
        milliseconds = Stopwatch.GetElapsedTime(startedAt, finishedAt).TotalMilliseconds;
        return worker;
    }

    private static int BlankCells(Board? board) =>
        board?.boardCharacters.Sum(row => row.Count(c => c == Board.BlankChar)) ?? 0;

    /// <summary>
    /// Nearest-rank percentile: it returns a measured sample and never interpolates. With 5
    /// samples, p = 0.5 gives ceil(2.5) - 1 = 2, the third value, and p = 0.95 gives ceil(4.75) - 1
    /// = 4, the largest.
    /// </summary>
    private static double Percentile(List<double> sorted, double p)
    {
        if (sorted.Count == 0)
        {
            return 0;
        }
        var rank = (int)Math.Ceiling(p * sorted.Count) - 1;
        // The clamp matters for p = 0, where the rank would be -1.
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    // The path as given, else the same relative path or shared/bench/<file> tried from every folder above the current one.
    private static string? Locate(string given)
    {
        if (File.Exists(given))
        {
            return Path.GetFullPath(given);
        }
        if (Path.IsPathRooted(given))
        {
            return null;
        }
        // The nearest folder wins, and within a folder the path as given is tried before
        // shared/bench. The walk ends when the root has no parent.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            foreach (var candidate in new[] { Path.Combine(dir.FullName, given), Path.Combine(dir.FullName, "shared", "bench", Path.GetFileName(given)) })
            {
                if (File.Exists(candidate))
                {
                    return Path.GetFullPath(candidate);
                }
            }
        }
        return null;
    }

    private static string ToJson(List<Result> results)
    {
        var text = new StringBuilder("{\"configs\":[");
        for (var i = 0; i < results.Count; i++)
        {
            var r = results[i];
            if (i > 0)
            {
                text.Append(',');
            }
            // Doubled braces print as single ones. The name goes through Json.Write for quoting,
            // and the invariant culture keeps the decimal point a dot. Grid size, word count and
            // mean attempts appear only in the table.
            text.Append(CultureInfo.InvariantCulture,
                $"{{\"name\":{Json.Write(r.Name)},\"medianMs\":{Number(r.MedianMs)},\"p95Ms\":{Number(r.P95Ms)},\"maxMs\":{Number(r.MaxMs)},\"wordsPlacedMean\":{Number(r.PlacedMean)},\"wordsPlacedMin\":{r.PlacedMin},\"emptyCells\":{r.EmptyCells},\"ambiguousWords\":{r.AmbiguousWords}}}");
        }
        return text.Append("]}").ToString();
    }

    /// <summary>
    /// Keeps one to three decimals: 2 becomes "2.0" and 1.23456 becomes "1.235".
    /// </summary>
    private static string Number(double value) => Math.Round(value, 3).ToString("0.0##", CultureInfo.InvariantCulture);

    private sealed record Result(string Name, int Rows, int Cols, int Words, double MedianMs, double P95Ms, double MaxMs,
        double PlacedMean, int PlacedMin, int EmptyCells, int AmbiguousWords, double AttemptsMean);
}
