using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Headless;

/// <summary>
/// Drives the mouse through the real input path. Positions are window pixels, origin bottom-left, y up (interface space).
/// </summary>
public sealed class ScriptedPointer
{
    private readonly TestHost _host;

    internal ScriptedPointer(TestHost host) => _host = host;

    private HeadlessBackend Backend => _host.Backend;

    public Vector2 Position { get; private set; }

    private void MoveTo(Vector2 p)
    {
        Position = p;
        Backend.Pending.MousePosition = new Vector2(p.X, Backend.Height - p.Y);
    }

    /// <summary>Moves without pressing; takes effect on the next frame.</summary>
    public void Move(Vector2 p, int frames = 1)
    {
        MoveTo(p);
        _host.Step(frames);
    }

    public void Down(Vector2 p)
    {
        MoveTo(p);
        Backend.Pending.MouseDown = true;
        Backend.Pending.MousePresses++;
        _host.Step(1);
    }

    public void Up(Vector2 p)
    {
        MoveTo(p);
        Backend.Pending.MouseDown = false;
        Backend.Pending.MouseReleases++;
        _host.Step(1);
    }

    public void Up() => Up(Position);

    /// <summary>Press and release on separate frames.</summary>
    public void Click(Vector2 p)
    {
        Down(p);
        Up(p);
    }

    /// <summary>Press and release inside one frame, as a quick touchpad tap arrives.</summary>
    public void Tap(Vector2 p)
    {
        MoveTo(p);
        Backend.Pending.MousePresses++;
        Backend.Pending.MouseReleases++;
        Backend.Pending.MouseDown = false;
        _host.Step(1);
    }

    public void Click(GameObject target) => Click(CenterOf(target));

    public void Tap(GameObject target) => Tap(CenterOf(target));

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8, bool release = true)
    {
        Down(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Backend.Pending.MouseDown = true;
            _host.Step(1);
        }
        if (release)
        {
            Up(to);
        }
    }

    public void Drag(GameObject from, GameObject to, int steps = 8) => Drag(CenterOf(from), CenterOf(to), steps);

    public void Scroll(float delta)
    {
        Backend.Pending.WheelDelta += delta;
        _host.Step(1);
    }

    /// <summary>The centre of an object's rectangle in window pixels.</summary>
    public static Vector2 CenterOf(GameObject target)
    {
        if (target.transform is not RectTransform rt)
        {
            var p = target.transform.position;
            return new Vector2(p.X, p.Y);
        }
        return rt.WorldRect.center;
    }
}
