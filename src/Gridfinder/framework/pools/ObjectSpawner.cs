/*
 * Counts down a timer each frame and, when it runs out, takes a member from its own pool and calls
 * Spawned on it. Start builds the pool, and without a prefab Spawn does nothing.
 */
using Gridfinder.Engine.Core;

namespace Corvel;

/// <summary>Emits pooled <see cref="SpawnObject"/>s at a fixed rate, the first on its first frame.</summary>
public class ObjectSpawner : UIComponentBase
{
    public SpawnObject? spawnObjectPrefab;
    /// <summary>
    /// Seconds between spawns, so a larger value spawns less often.
    /// </summary>
    public float spawnRate = 1;
    private ObjectPool? _pool;
    private float _timer;

    public ObjectPool? pool => _pool;

    protected override void Start()
    {
        if (spawnObjectPrefab)
        {
            _pool = new ObjectPool(spawnObjectPrefab!.gameObject, 0, transform, PoolBehaviour.HideByAlpha);
        }
    }

    protected override void Update()
    {
        _timer -= Time.deltaTime;
        if (_timer <= 0)
        {
            Spawn();
            _timer = spawnRate;
        }
    }

    public virtual void Spawn() => _pool?.GetObject<SpawnObject>().Spawned();
}
