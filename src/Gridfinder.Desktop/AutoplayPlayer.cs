using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Platform;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.Desktop;

/// <summary>
/// A scripted player for demos and smoke runs: it accepts the privacy terms, presses play, reads the letters and the
/// word list on screen, drags over each word with the mouse at a person's pace, and presses next after each level.
/// </summary>
/// <remarks>
/// Everything it does arrives as mouse input in the frame's <see cref="FrameInput"/>, through the same pointer events a
/// real mouse drives; it only reads what the screen shows. With a level limit it quits the application (which saves)
/// once the end screen of the last level shows.
/// </remarks>
public sealed partial class AutoplayPlayer
{
    public const string Tag = "[Autoplay]";

    /// <summary>Real seconds without progress (a word, a page, a level) after which the run gives up.</summary>
    public const double StallSeconds = 120;

    private readonly int? _levels;
    private readonly Random _random;
    private readonly AutoplayPlanner _planner = new(new AutoplaySolver());
    private double _progressAt = double.NaN;
    private string _progressMark = "";
    private List<(double At, Vector2 Position, bool Down)>? _action;
    private double _actionStart;
    private double _idleUntil;
    private Vector2 _position;
    private bool _down;
    private GameObject? _handledEnd;
    private GameObject? _pressedNext;
    private double _pressedNextAt;
    private string _boardSignature = "";

    public AutoplayPlayer(int? levels, int seed = 20261230, bool suite = false)
    {
        _levels = levels;
        _random = new Random(seed);
        _suite = suite;
    }

    public int LevelsCompleted { get; private set; }

    public int WordsDragged { get; private set; }

    /// <summary>The level limit was reached (or the run gave up) and the application was asked to quit.</summary>
    public bool Finished { get; private set; }

    /// <summary>The run gave up: nothing moved on for <see cref="StallSeconds"/>. The host exits non-zero.</summary>
    public bool Failed { get; private set; }

    /// <summary>
    /// Writes this frame's mouse into <paramref name="input"/>, replacing the real mouse's. <paramref name="height"/> is
    /// the drawable height, to turn interface positions (y up) into window ones (y down); <paramref name="now"/> is real
    /// seconds since start.
    /// </summary>
    public void Apply(FrameInput input, int height, double now)
    {
        if (_action is null && now >= _idleUntil && !Finished)
        {
            Decide(now);
        }
        var down = _down;
        if (_action is not null)
        {
            (_position, down) = Sample(_action, now - _actionStart);
            if (now - _actionStart >= _action[^1].At)
            {
                _action = null;
            }
        }
        input.MousePresses = !_down && down ? 1 : 0;
        input.MouseReleases = _down && !down ? 1 : 0;
        _down = down;
        input.MouseDown = down;
        input.MouseInWindow = true;
        input.MousePosition = new Vector2(_position.X, height - _position.Y);
        if (_pendingKey is { } key)
        {
            input.KeysPressed.Add(key);
            _pendingKey = null;
        }
    }

    private static (Vector2, bool) Sample(List<(double At, Vector2 Position, bool Down)> keys, double t)
    {
        for (var i = 1; i < keys.Count; i++)
        {
            if (t < keys[i].At)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var u = (float)((t - a.At) / Math.Max(1e-6, b.At - a.At));
                u = u * u * (3f - 2f * u);
                return (Vector2.Lerp(a.Position, b.Position, u), a.Down);
            }
        }
        return (keys[^1].Position, keys[^1].Down);
    }

    private void Decide(double now)
    {
        // A full-screen advertisement covers every page until its close button wakes up.
        if (AutoplayScreen.AdOverlay() is { } ad)
        {
            if (ad.Close is { } close)
            {
                Click(close, now, "close the advertisement");
            }
            else
            {
                Idle(now, 0.3);
            }
            return;
        }
        var screen = AutoplayScreen.Read();
        if (Stalled(screen, now) || (_suite && DecideSuite(screen, now)))
        {
            return;
        }
        switch (screen.Page)
        {
            case "PrivacyyPage":
                Click("Canvas/Accept", now, "accept the privacy terms");
                return;
            case "HomePage":
                Click("Canvas/Campaign/Play", now, "play");
                return;
            case "GamePage":
                PlayGamePage(screen, now);
                return;
            default:
                Idle(now, 0.2);
                return;
        }
    }

    // Progress is anything a player would see move on: another page, another board, one more word found, a level done.
    private bool Stalled(AutoplayScreen screen, double now)
    {
        var mark = $"{screen.Page}|{LevelsCompleted}|{_boardSignature}|{screen.Entries.Count(e => e.Found)}|{_suiteMark}";
        if (mark != _progressMark || double.IsNaN(_progressAt))
        {
            _progressMark = mark;
            _progressAt = now;
            return false;
        }
        if (now - _progressAt < StallSeconds)
        {
            return false;
        }
        Finished = true;
        Failed = true;
        var open = string.Join(", ", screen.Entries.Where(e => !e.Found).Select(e => e.Text));
        Debug.LogError($"{Tag} Nothing moved on for {StallSeconds:0} s on {screen.Page} (level {LevelsCompleted + 1}; open words: {(open.Length > 0 ? open : "none")}); giving up");
        Application.Quit();
        return true;
    }

    private void PlayGamePage(AutoplayScreen screen, double now)
    {
        if (AutoplayScreen.Find("Canvas/Screens/game/BoardUnavailable/Card/Home") is not null)
        {
            Click("Canvas/Screens/game/BoardUnavailable/Card/Home", now, "go home from a level that could not be made");
            return;
        }
        if (EndScreenReady() is { } endScreen)
        {
            if (!ReferenceEquals(endScreen, _handledEnd))
            {
                _handledEnd = endScreen;
                LevelsCompleted++;
                // The memory figures let a soak run show whether anything grows level by level.
                using var self = System.Diagnostics.Process.GetCurrentProcess();
                Debug.Log($"{Tag} Level {LevelsCompleted} done ({WordsDragged} words dragged so far; resident {self.WorkingSet64 >> 20} MB, managed heap {GC.GetTotalMemory(false) >> 20} MB)");
                if (_levels is { } limit && LevelsCompleted >= limit)
                {
                    Finished = true;
                    Debug.Log($"{Tag} Played {LevelsCompleted} levels; quitting");
                    // The end screen stays up a moment, so a demo ends on it rather than on a vanishing window.
                    Tween.Delay(1.5f, Application.Quit, unscaled: true);
                    return;
                }
                Idle(now, 0.6 + _random.NextDouble() * 0.5);
                return;
            }
            // The page changes half a second after the press; a press the page did not take (an advertisement opening over it, say) is made again.
            if (!ReferenceEquals(endScreen, _pressedNext) || now - _pressedNextAt > 4)
            {
                _pressedNext = endScreen;
                _pressedNextAt = now;
                Click("Canvas/EndArea/EndGame/Content/Next", now, "next");
                return;
            }
            Idle(now, 0.2);
            return;
        }
        if (!screen.GridReady || screen.Letters is null || screen.Centres is null)
        {
            Idle(now, 0.15);
            return;
        }
        var signature = new string([.. screen.Letters.Cast<char>()]);
        if (signature != _boardSignature)
        {
            _boardSignature = signature;
            _planner.NewBoard();
            Debug.Log($"{Tag} New board {screen.Letters.GetLength(0)}x{screen.Letters.GetLength(1)}, {screen.Entries.Count} words");
            // A person looks the board over first; on the first level long enough to watch the tutorial hand's sweep.
            Idle(now, LevelsCompleted == 0 ? 3.2 : 0.6 + _random.NextDouble() * 0.5);
            return;
        }
        if (screen.Entries.All(e => e.Found))
        {
            // The end screen comes by itself.
            Idle(now, 0.2);
            return;
        }
        if (_planner.Next(screen.Letters, screen.Entries) is { } move)
        {
            WordsDragged++;
            Drag(screen.Centres[move.Start.Row, move.Start.Col], screen.Centres[move.End.Row, move.End.Col], move.Entry.Length, now);
            return;
        }
        // Every line has been tried since the last word: the game's word hint reveals one (a mystery word the letters
        // did not give away, say); without it the stall watch ends the run.
        if (AutoplayScreen.Find(HintPath) is { } hint && hint.GetComponent<Button>() is { interactable: true })
        {
            Click(hint, now, "the word hint");
            return;
        }
        Idle(now, 0.5);
    }

    private const string HintPath = "Canvas/Screens/game/Buttons/Hint";

    private static GameObject? EndScreenReady()
    {
        var end = AutoplayScreen.Find("Canvas/EndArea/EndGame");
        var next = AutoplayScreen.Find("Canvas/EndArea/EndGame/Content/Next");
        if (end is null || next is null)
        {
            return null;
        }
        var visible = (end.GetComponent<CanvasGroup>()?.alpha ?? 1f) >= 0.99f && next.transform.localScale.X >= 0.99f;
        return visible ? end : null;
    }

    private void Idle(double now, double seconds) => _idleUntil = now + seconds;

    private void Click(string path, double now, string what)
    {
        if (AutoplayScreen.Find(path) is not { } target)
        {
            Idle(now, 0.2);
            return;
        }
        Click(target, now, what);
    }

    private void Click(GameObject target, double now, string what)
    {
        Debug.Log($"{Tag} Press {what}");
        var at = AutoplayScreen.CentreOf(target) + Jitter(6f);
        var hold = 0.07 + _random.NextDouble() * 0.05;
        Start(now, [(0, _position, false), (0.18, at, false), (0.18 + hold, at, true), (0.2 + hold, at, false)]);
        _idleUntil = now + 0.2 + hold + 0.35 + _random.NextDouble() * 0.3;
    }

    private void Drag(Vector2 from, Vector2 to, int letters, double now)
    {
        var move = 0.22 + 0.045 * letters + _random.NextDouble() * 0.18;
        var reach = 0.12 + _random.NextDouble() * 0.1;
        var hold = 0.07;
        from += Jitter(3f);
        to += Jitter(3f);
        Start(now,
        [
            (0, _position, false),
            (reach, from, false),
            (reach + hold, from, true),
            (reach + hold + move, to, true),
            (reach + hold * 2 + move, to, true),
            (reach + hold * 2 + move + 0.02, to, false),
        ]);
        _idleUntil = now + reach + hold * 2 + move + 0.25 + _random.NextDouble() * 0.35;
    }

    private void Start(double now, List<(double, Vector2, bool)> keys)
    {
        _action = keys;
        _actionStart = now;
    }

    private Vector2 Jitter(float pixels) =>
        new((float)(_random.NextDouble() * 2 - 1) * pixels, (float)(_random.NextDouble() * 2 - 1) * pixels);
}
