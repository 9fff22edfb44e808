using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI.Layout;

/// <summary>The layout pass of one loop: rebuilds groups and fitters when something they read changed, then tells
/// behaviours whose rectangles changed (and those of objects that just appeared under a canvas).</summary>
/// <remarks>
/// Nothing is done in a frame where no transform changed and nobody marked the layout dirty. Otherwise each controller's
/// fingerprint (its rectangle, settings and children) is compared with the one left by the last rebuild; any difference,
/// or a mark, rebuilds every controller once, in dependency order.
/// </remarks>
internal sealed class LayoutSystem
{
    private static int s_version;
    private readonly List<Behaviour> _controllers = new();
    private readonly List<int> _signatures = new();
    private readonly List<Behaviour> _active = new();
    private long _lastEpoch = -1;
    private int _lastVersion = -1;

    public static void MarkDirty() => Interlocked.Increment(ref s_version);

    public void Register(Behaviour controller)
    {
        if (!_controllers.Contains(controller))
        {
            _controllers.Add(controller);
            _signatures.Add(0);
        }
    }

    public void Unregister(Behaviour controller)
    {
        var i = _controllers.IndexOf(controller);
        if (i >= 0)
        {
            _controllers.RemoveAt(i);
            _signatures.RemoveAt(i);
        }
    }

    public void Run(UiSystem ui)
    {
        if (_lastEpoch == Transform.s_epoch && _lastVersion == s_version)
        {
            return;
        }
        var dirty = _lastVersion != s_version;
        _lastVersion = s_version;
        if (!dirty)
        {
            for (var i = 0; i < _controllers.Count; i++)
            {
                if (_controllers[i].isActiveAndEnabled && Signature(_controllers[i]) != _signatures[i])
                {
                    dirty = true;
                    break;
                }
            }
        }
        if (dirty)
        {
            _active.Clear();
            for (var i = 0; i < _controllers.Count; i++)
            {
                if (_controllers[i].isActiveAndEnabled)
                {
                    _active.Add(_controllers[i]);
                }
            }
            LayoutRebuilder.Rebuild(_active);
            _active.Clear();
            for (var i = 0; i < _controllers.Count; i++)
            {
                _signatures[i] = _controllers[i].isActiveAndEnabled ? Signature(_controllers[i]) : 0;
            }
            // Rebuilding may itself mark (a text resized by its group); those marks are already satisfied.
            _lastVersion = s_version;
        }
        NotifyDimensionChanges(ui);
        _lastEpoch = Transform.s_epoch;
    }

    private static int Signature(Behaviour controller) => controller switch
    {
        LayoutGroup g => g.ComputeSignature(),
        ContentSizeFitter f => f.ComputeSignature(),
        _ => 0,
    };

    private static void NotifyDimensionChanges(UiSystem ui)
    {
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isActiveAndEnabled && c.isRootCanvas)
            {
                Visit(c.transform);
            }
        }
    }

    private static void Visit(Transform t)
    {
        if (!t.gameObject.activeInHierarchy)
        {
            return;
        }
        if (t is RectTransform rt)
        {
            // The first sight of a rect counts as a change: it is the size its object was built with, now laid out.
            var r = rt.rect;
            if (!rt._notifiedOnce || r != rt._lastNotifiedRect)
            {
                rt._notifiedOnce = true;
                rt._lastNotifiedRect = r;
                Notify(rt.gameObject);
            }
        }
        var children = t._children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }

    private static void Notify(GameObject go)
    {
        var list = go._components;
        for (var i = 1; i < list.Count; i++)
        {
            if (list[i] is Behaviour b && b.isActiveAndEnabled)
            {
                Lifecycle.Invoke(b, "OnRectTransformDimensionsChange", static x => x.OnRectTransformDimensionsChange());
            }
        }
    }
}
