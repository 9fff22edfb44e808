/*
 * Exercises pooling from three sides: the pool's own bookkeeping, the static return call, and a
 * spawner that draws from a pool. An inactive template is handed to the pool, members are taken
 * and returned, and the tests look at identity, parent and visibility. The spawner test counts
 * through a static field, so it resets that first.
 */
using Corvel;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.Framework;

public class ObjectPoolTests
{
    /// <summary>
    /// Kept inactive, so a member that comes out active was switched on by GetObject.
    /// </summary>
    private static GameObject Template()
    {
        var template = new GameObject("Coin", typeof(RectTransform));
        template.SetActive(false);
        return template;
    }

    [Fact]
    public void A_pool_makes_members_only_when_none_is_free_and_reuses_returned_ones()
    {
        using var host = TestHost.Create();
        var home = new GameObject("Home").transform;
        var pool = new ObjectPool(Template(), 0, home, PoolBehaviour.DeactivateObject);
        var first = pool.GetObject(out var createdFirst);
        var second = pool.GetObject(out var createdSecond);
        // The list holds the members in use as well as the free ones, hence 2 with none returned.
        Assert.Equal((true, true, 2), (createdFirst, createdSecond, pool.objects.Count));
        Assert.NotSame(first, second);
        // The call is static, so the member itself has to lead back to its pool.
        ObjectPool.ReturnToPool(first);
        var again = pool.GetObject(out var createdAgain);
        Assert.Same(first, again);
        Assert.False(createdAgain);
        Assert.True(again.activeSelf);
    }

    // behaviour -> after return: object active, canvas-group alpha (null: no group), blocks pointer hits
    [Theory]
    [InlineData(PoolBehaviour.DeactivateObject, false, null, null)]
    [InlineData(PoolBehaviour.HideByAlpha, true, 0f, false)]
    public void A_returned_member_is_hidden_the_pool_s_way_under_its_container(PoolBehaviour behaviour, bool active, float? alpha, bool? blocks)
    {
        using var host = TestHost.Create();
        var home = new GameObject("Home").transform;
        var elsewhere = new GameObject("Elsewhere").transform;
        var pool = new ObjectPool(Template(), 1, home, behaviour);
        // Taking with a parent moves the member out of the pool's container, which gives the
        // return something to undo.
        var member = pool.GetObject(elsewhere);
        Assert.Same(elsewhere, member.transform.parent);
        pool.ReturnAllObjectsToPool();
        var group = member.GetComponent<CanvasGroup>();
        // Hiding by alpha keeps the object active, so it must also stop blocking pointer hits.
        // With deactivation no canvas group is added, hence the nulls.
        Assert.Equal((active, alpha, blocks), (member.activeSelf, group?.alpha, group?.blocksRaycasts));
        Assert.Same(home, member.transform.parent);
        Assert.True(member.GetComponent<PoolObject>()!.isInPool);
    }

    /// <summary>
    /// A stray object only earns a warning and stays active; it is not adopted or hidden.
    /// </summary>
    [Fact]
    public void Returning_an_object_no_pool_made_is_refused_with_a_warning()
    {
        using var host = TestHost.Create();
        var stray = new GameObject("Stray");
        ObjectPool.ReturnToPool(stray);
        Assert.True(host.Log.Contains("[ObjectPool] ReturnToPool: The object Stray was not created by any pool"));
        Assert.True(stray.activeSelf);
    }

    [Fact]
    public void A_spawner_spawns_on_its_first_frame_and_then_at_its_rate()
    {
        using var host = TestHost.Create();
        // The count is static and would carry over from an earlier spawn.
        CountingSpawn.spawned = 0;
        var template = Template().AddComponent<CountingSpawn>();
        GameObject spawnerObject;
        // The prefab and rate are set before the scope ends, so the spawner does not wake without
        // them.
        using (EngineObject.DeferAwake())
        {
            spawnerObject = new GameObject("Spawner", typeof(RectTransform));
            var spawner = spawnerObject.AddComponent<ObjectSpawner>();
            spawner.spawnObjectPrefab = template;
            spawner.spawnRate = 2;
        }
        host.Step();
        Assert.Equal(1, CountingSpawn.spawned);
        // At rate 2 the second spawn must be missing after 120 steps in all and present after 122,
        // which brackets the interval without fixing the exact frame.
        host.Step(119);
        Assert.Equal(1, CountingSpawn.spawned);
        host.Step(2);
        Assert.Equal(2, CountingSpawn.spawned);
        Assert.Equal(2, spawnerObject.GetComponent<ObjectSpawner>()!.pool!.objects.Count);
    }
}
