using System.Diagnostics;
using System.Numerics;
using System.Text;
using Gridfinder.Engine.InputSystem;
using Gridfinder.Engine.Platform;
using Raylib_cs;
using Debug = Gridfinder.Engine.Diagnostics.Debug;
using RL = Raylib_cs.Raylib;

namespace Gridfinder.Engine.Raylib;

/// <remarks>
/// Raylib keeps only the state at the end of each event poll, so a press and release inside one poll would
/// vanish. On X11 the primary button is therefore counted from XInput2 raw events, one by one; elsewhere the
/// backend polls about once a millisecond while it waits for the next frame, so only a press and release
/// delivered together are lost. The frame receives every edge counted since the last one. Keys come from
/// raylib's press queue, so even a key pressed and released within one poll arrives, with its release made up
/// when the key is no longer down.
/// </remarks>
public sealed partial class RaylibBackend
{
    private readonly long _frameTicks;
    private long _frameStart;

    private float _wheel;
    private readonly List<KeyCode> _keysPressed = new();
    private readonly List<KeyCode> _keysReleased = new();
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly StringBuilder _typed = new();

    private readonly XRawButtons? _rawButtons;
    private readonly Action<bool> _onRawButton;
    private readonly PrimaryButtonTracker _buttons;
    private bool _warnedOverruled;
    private bool _closeRequested;

    private long _traceWindowStart = Stopwatch.GetTimestamp();
    private long _tracePresentTicks;
    private long _traceAllocated = GC.GetAllocatedBytesForCurrentThread();
    private int _traceFrames;
    private int _traceSkipped;
    private int _lastQuads;

    public void PollInput(FrameInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        // The frame's own work since the last Present is one more stretch in which a tap could hide.
        RL.PollInputEvents();
        SampleInput();
        input.MousePosition = MouseInPixels();
        input.MouseInWindow = RL.IsCursorOnScreen();
        var (presses, releases) = _buttons.TakeEdges();
        input.MouseDown = _buttons.Down;
        input.MousePresses += presses;
        input.MouseReleases += releases;
        input.WheelDelta += _wheel;
        input.KeysPressed.AddRange(_keysPressed);
        input.KeysReleased.AddRange(_keysReleased);
        input.KeysHeld.Clear();
        foreach (var key in _keysDown)
        {
            input.KeysHeld.Add(key);
        }
        input.TypedText.Append(_typed);

        _wheel = 0;
        _keysPressed.Clear();
        _keysReleased.Clear();
        _typed.Clear();
    }

    /// <summary>Raylib reports the mouse in window units; the engine wants framebuffer pixels.</summary>
    private static Vector2 MouseInPixels()
    {
        var mouse = RL.GetMousePosition();
        var screenWidth = RL.GetScreenWidth();
        var screenHeight = RL.GetScreenHeight();
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return mouse;
        }
        return new Vector2(
            mouse.X * RL.GetRenderWidth() / screenWidth,
            mouse.Y * RL.GetRenderHeight() / screenHeight);
    }

    /// <summary>Sleeps out the rest of the frame, polling events so that short taps are not lost.</summary>
    /// <remarks>
    /// A frame that drew nothing new has no deadline worth spinning for: it sleeps the whole rest of the frame, and
    /// where raw button events count every tap it does not wake up to poll either.
    /// </remarks>
    private void WaitForNextFrame(bool idle)
    {
        var deadline = _frameStart + _frameTicks;
        // Under vsync the swap has already used up the frame and this returns at once.
        while (true)
        {
            var remaining = deadline - Stopwatch.GetTimestamp();
            if (remaining <= 0)
            {
                break;
            }
            if (idle && _rawButtons is not null)
            {
                Thread.Sleep(TimeSpan.FromTicks(remaining * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
                break;
            }
            if (remaining > Stopwatch.Frequency / 667)
            {
                Thread.Sleep(1);
            }
            else if (idle)
            {
                break;
            }
            else
            {
                Thread.SpinWait(64);
                continue;
            }
            RL.PollInputEvents();
            SampleInput();
        }
        _frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Adds the edges of the latest raylib event poll to this frame's counts.</summary>
    private void SampleInput()
    {
        _closeRequested |= RL.WindowShouldClose();
        _rawButtons?.Drain(_onRawButton);
        _buttons.WindowState(RL.IsMouseButtonDown(MouseButton.Left), Stopwatch.GetTimestamp());
        if (_buttons.Overruled && !_warnedOverruled)
        {
            _warnedOverruled = true;
            Debug.LogWarning("[RaylibBackend] Raw X button events missed a change; following the window's state");
        }

        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0)
        {
            _wheel += wheel;
            Trace($"wheel {wheel.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        }

        int raw;
        while ((raw = RL.GetKeyPressed()) != 0)
        {
            var key = KeyMap.ToEngine((KeyboardKey)raw);
            if (key == KeyCode.None)
            {
                continue;
            }
            if (_keysDown.Contains(key))
            {
                // Pressed again before its release was seen: the release happened inside the same poll.
                _keysReleased.Add(key);
            }
            _keysPressed.Add(key);
            _keysDown.Add(key);
            Trace($"key-down {key}");
        }
        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            if (_keysDown.Contains(key) && !RL.IsKeyDown(raylibKey) && !AnyOtherDown(raylibKey, key))
            {
                _keysDown.Remove(key);
                _keysReleased.Add(key);
                Trace($"key-up {key}");
            }
        }

        int codepoint;
        Span<char> utf16 = stackalloc char[2];
        while ((codepoint = RL.GetCharPressed()) != 0)
        {
            if (Rune.TryCreate(codepoint, out var rune))
            {
                _typed.Append(utf16[..rune.EncodeToUtf16(utf16)]);
                Trace($"char {rune}");
            }
        }
    }

    /// <summary>Enter and keypad Enter both give Return; it is up only when neither is held.</summary>
    private static bool AnyOtherDown(KeyboardKey raylibKey, KeyCode key)
    {
        foreach (var (otherRaylib, other) in KeyMap.Pairs)
        {
            if (other == key && otherRaylib != raylibKey && RL.IsKeyDown(otherRaylib))
            {
                return true;
            }
        }
        return false;
    }

    private void OnRawButton(bool pressed) => _buttons.RawEvent(pressed, RL.IsCursorOnScreen());

    private void OnButtonEdge(bool pressed) => TraceMouse(pressed ? "press" : "release");

    private void TraceMouse(string what)
    {
        if (_options.Trace)
        {
            var p = MouseInPixels();
            Trace(FormattableString.Invariant($"{what} {p.X:0} {p.Y:0}"));
        }
    }

    private void Trace(string line)
    {
        if (_options.Trace)
        {
            Console.WriteLine($"[RaylibBackend] {line}");
        }
    }

    private void TracePresent(long started)
    {
        if (!_options.Trace)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        _tracePresentTicks += now - started;
        _lastQuads = _lastFrame.Count;
        _traceFrames++;
        _traceSkipped += _skippedFrames > 0 ? 1 : 0;
        if (now - _traceWindowStart >= Stopwatch.Frequency)
        {
            var ms = _tracePresentTicks * 1000.0 / Stopwatch.Frequency / _traceFrames;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Trace(FormattableString.Invariant(
                $"present {ms:0.000} ms/frame over {_traceFrames} frames, {Width}x{Height}, {_textures.Count} textures, {_lastQuads} quads in {_batches} batches, {(allocated - _traceAllocated) / _traceFrames} B/frame allocated on the main thread, {_traceSkipped} unchanged frames not drawn"));
            _traceAllocated = GC.GetAllocatedBytesForCurrentThread();
            _traceWindowStart = now;
            _tracePresentTicks = 0;
            _traceFrames = 0;
            _traceSkipped = 0;
        }
    }
}
