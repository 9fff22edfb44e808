/*
 * Writes an entry to one static list from the lifecycle methods overridden here, so a test can
 * compare the order of callbacks across several objects. Four of them then run an optional
 * delegate, which lets a test act from inside the callback.
 */
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Tests.Core;

/// <summary>Records its callbacks into a shared journal, named by its object.</summary>
public class Probe : MonoBehaviour
{
    /// <summary>
    /// Static, so entries outlive the test that wrote them; compare the whole list only after
    /// clearing it.
    /// </summary>
    public static readonly List<string> Journal = new();
    public Action<Probe>? onAwake;
    public Action<Probe>? onStart;
    public Action<Probe>? onUpdate;
    public Action<Probe>? onDestroy;

    private void Note(string what) => Journal.Add($"{name}.{what}");

    protected internal override void Awake()
    {
        // Noted before the delegate runs, so whatever the delegate journals comes after this
        // entry.
        Note("Awake");
        onAwake?.Invoke(this);
    }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start()
    {
        Note("Start");
        onStart?.Invoke(this);
    }
    protected internal override void Update()
    {
        Note("Update");
        onUpdate?.Invoke(this);
    }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy()
    {
        Note("OnDestroy");
        onDestroy?.Invoke(this);
    }
}
