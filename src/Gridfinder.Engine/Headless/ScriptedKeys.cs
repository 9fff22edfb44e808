using Gridfinder.Engine.InputSystem;

namespace Gridfinder.Engine.Headless;

/// <summary>Presses keys through the real input path.</summary>
public sealed class ScriptedKeys
{
    private readonly TestHost _host;

    internal ScriptedKeys(TestHost host) => _host = host;

    /// <summary>Press on one frame, release on the next.</summary>
    public void Press(KeyCode key)
    {
        var pending = _host.Backend.Pending;
        pending.KeysPressed.Add(key);
        pending.KeysHeld.Add(key);
        _host.Step(1);
        pending.KeysHeld.Remove(key);
        pending.KeysReleased.Add(key);
        _host.Step(1);
    }

    public void Type(string text)
    {
        _host.Backend.Pending.TypedText.Append(text);
        _host.Step(1);
    }
}
