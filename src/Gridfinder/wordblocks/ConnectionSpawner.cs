/*
 * Spawn collects each distinct dot the pool hands out, and LateUpdate passes every pair of them to
 * Link, which takes, updates or returns that pair's pooled line. Lines are stored under the dots'
 * list indices, so removing or reordering dots would tie existing lines to the wrong pairs.
 */
using System.Globalization;
using Corvel.WordConnect;

namespace Corvel.WordBlocks;

/// <summary>
/// Spawns drifting dots and, after each frame's moves, joins every two that come near each other with a line that grows
/// clearer the closer they are.
/// </summary>
public sealed class ConnectionSpawner : ObjectSpawner
{
    public float dotLineThreshold1 = 260;
    public float dotLineThreshold2 = 60;
    public UILine? uiLinePrefab;
    private readonly List<SpawnObject> _dots = [];
    private readonly Dictionary<string, UILine> _lines = new(StringComparer.Ordinal);
    private ObjectPool? _linePool;

    public IReadOnlyDictionary<string, UILine> Lines => _lines;

    public override void Spawn()
    {
        if (pool is null)
        {
            return;
        }
        var dot = pool.GetObject<SpawnObject>();
        // The pool can hand out a dot that is already listed; a second entry would pair the dot
        // with itself at distance 0.
        if (!_dots.Contains(dot))
        {
            _dots.Add(dot);
        }
        dot.Spawned();
    }

    protected override void LateUpdate()
    {
        if (uiLinePrefab is null)
        {
            return;
        }
        _linePool ??= new ObjectPool(uiLinePrefab.gameObject, 1, GetRect(), PoolBehaviour.DeactivateObject);
        for (var i = 0; i < _dots.Count; i++)
        {
            // Starting at i + 1 visits each pair once and puts the smaller index first in the key,
            // as in "0_2".
            for (var j = i + 1; j < _dots.Count; j++)
            {
                Link(i, j);
            }
        }
    }

    private void Link(int i, int j)
    {
        var key = i.ToString(CultureInfo.InvariantCulture) + "_" + j.ToString(CultureInfo.InvariantCulture);
        var a = _dots[i];
        var b = _dots[j];
        var from = a.GetRect().anchoredPosition;
        var to = b.GetRect().anchoredPosition;
        var distance = System.Numerics.Vector2.Distance(from, to);
        // Despawned dots stay in the list, so the active checks are what take their lines away.
        var near = a.gameObject.activeSelf && b.gameObject.activeSelf && distance < dotLineThreshold1;
        if (!near)
        {
            if (_lines.Remove(key, out var gone))
            {
                ObjectPool.ReturnToPool(gone.gameObject);
            }
            return;
        }
        if (!_lines.TryGetValue(key, out var line))
        {
            line = _linePool!.GetObject<UILine>();
            line.rectTransform.SetAsFirstSibling();
            _lines[key] = line;
        }
        // With thresholds 260 and 60, a distance of 160 gives (260 - 160) / 200 = 0.5, which the
        // fades of both dots then lower further.
        var span = dotLineThreshold1 - dotLineThreshold2;
        var alpha = (span > 0 ? (dotLineThreshold1 - distance) / span : 1) * a.GetFadeGroup().alpha * b.GetFadeGroup().alpha;
        line.color = line.color with { a = Math.Clamp(alpha, 0, 1) };
        line.SetPoints([from, to]);
    }
}
