using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

/// <summary>Instances of one template kept for reuse by the grid, so laying out a board creates no objects.</summary>
/// <remarks>Members are never destroyed here; a free one waits, inactive, under the pool's container.</remarks>
internal sealed class GridPool
{
    private readonly GameObject _template;
    private readonly Transform _parent;
    private readonly List<GameObject> _free = [];
    private readonly List<GameObject> _all = [];

    public GridPool(GameObject template, int initialSize, Transform parent)
    {
        _template = template;
        _parent = parent;
        for (var i = 0; i < initialSize; i++)
        {
            Return(Create());
        }
    }

    public int Count => _all.Count;

    public GameObject Get(Transform newParent)
    {
        GameObject go;
        if (_free.Count > 0)
        {
            go = _free[^1];
            _free.RemoveAt(_free.Count - 1);
        }
        else
        {
            go = Create();
        }
        go.transform.SetParent(newParent, false);
        go.SetActive(true);
        return go;
    }

    public void Return(GameObject go)
    {
        if (!go || _free.Contains(go))
        {
            return;
        }
        go.transform.SetParent(_parent, false);
        go.SetActive(false);
        _free.Add(go);
    }

    private GameObject Create()
    {
        var go = EngineObject.Instantiate(_template, _parent, false);
        go.name = _template.name;
        _all.Add(go);
        return go;
    }
}
