/*
 * Follows backdrop items from spawn to departure and checks the lines drawn between nearby dots.
 * Spawn builds a template in the area and an ObjectPool supplies the items; the rain and cloud
 * tests call Spawned themselves, advance past the item's duration and take deactivation as the
 * sign that it left. The dot test lets ConnectionSpawner use its own pool, then places two dots by
 * hand so that distances are known.
 */
using System.Numerics;
using Corvel;
using Corvel.WordBlocks;
using Corvel.WordConnect;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordBlocks;

/// <summary>The rain, cloud and connection backdrops of the Word Blocks themes, each in a 400x600 area.</summary>
public sealed class BackdropTests : IDisposable
{
    private readonly TestHost _host = TestHost.Create();
    private readonly UiNode _area;

    public BackdropTests()
    {
        var canvas = Ui.Canvas("Canvas", reference: new Vector2(540, 960));
        // Positions are measured from the centre, so the area runs from -200 to 200 across and
        // from -300 to 300 upwards.
        _area = Ui.Node("Area", canvas).Anchor(Pin.Center, 400, 600);
    }

    public void Dispose() => _host.Dispose();

    private T Spawn<T>(Vector2 size) where T : SpawnObject, new()
    {
        var node = Ui.Node(typeof(T).Name, _area).Size(size.X, size.Y).Image(Color.white);
        var item = node.Go.AddComponent<T>();
        _host.Step(1);
        return item;
    }

    [Fact]
    public void A_rain_drop_falls_from_the_top_edge_to_the_bottom_and_leaves()
    {
        var drop = Spawn<RainDropFast>(new Vector2(8, 40));
        var pool = new ObjectPool(drop.gameObject, 1, _area.Rect, PoolBehaviour.DeactivateObject);
        var spawned = pool.GetObject<RainDropFast>();

        spawned.Spawned();
        var start = spawned.GetRect().anchoredPosition;
        var scale = spawned.GetRect().localScale.X;

        Assert.Equal(300f, start.Y);
        Assert.InRange(start.X, -200f, 200f);
        Assert.InRange(scale, spawned.minScale, spawned.maxScale);
        // A drop's duration varies, so the wait is based on the longest one allowed.
        _host.Advance(spawned.maxDuration + 0.1);
        Assert.False(spawned.gameObject.activeSelf);
    }

    [Fact]
    public void Clouds_cross_at_one_speed_wherever_they_start_and_leave_past_the_left_edge()
    {
        var cloud = Spawn<CloudImage>(new Vector2(100, 40));
        // Equal limits take the chance out of the duration: a full crossing lasts 10 s.
        cloud.minDuration = cloud.maxDuration = 10;
        var pool = new ObjectPool(cloud.gameObject, 1, _area.Rect, PoolBehaviour.DeactivateObject);
        // From the right end to the left end is the area's width and the cloud's: 500 units in 10 s.
        for (var i = 0; i < 4; i++)
        {
            var spawned = pool.GetObject<CloudImage>();
            spawned.Spawned();
            var x = spawned.GetRect().anchoredPosition.X;
            // A cloud is gone at x = -250, the left edge at -200 less half its width of 100. The
            // distance left over the time must be 500 / 10 = 50 units a second; from x = 0, for
            // example, 250 units take 5 s.
            Assert.Equal(50f, (x + 250f) / spawned.Duration, 2);
            _host.Advance(spawned.Duration + 0.1);
            Assert.False(spawned.gameObject.activeSelf);
        }
    }

    [Fact]
    public void Near_dots_are_joined_by_a_line_that_fades_with_distance_and_goes_when_they_part()
    {
        var dot = Spawn<SpawnObject>(new Vector2(10, 10));
        dot.gameObject.SetActive(false);
        var template = Ui.Node("Line", _area).Fill().With<UILine>().Get<UILine>();
        template.gameObject.SetActive(false);
        var spawner = _area.Go.AddComponent<ConnectionSpawner>();
        spawner.spawnRate = 1000;
        spawner.dotLineThreshold1 = 200;
        spawner.dotLineThreshold2 = 100;
        spawner.spawnObjectPrefab = dot;
        spawner.uiLinePrefab = template;
        _host.Step(2);
        // Only the two dots placed below stay in the area.
        spawner.pool!.ReturnAllObjectsToPool();
        spawner.Spawn();
        spawner.Spawn();
        // The pool also holds inactive objects, so only the active ones are the two dots just
        // spawned.
        var dots = spawner.pool.objects.Where(o => o.gameObject.activeSelf).Select(o => o.GetComponent<SpawnObject>()!).ToList();
        Assert.Equal(2, dots.Count);
        dots[0].GetRect().anchoredPosition = new Vector2(0, 0);
        dots[1].GetRect().anchoredPosition = new Vector2(150, 0);

        _host.Step(1);
        var line = Assert.Single(spawner.Lines).Value;
        // Opacity falls from full at 100 units to none at 200, so at 150 it is (200 - 150) / (200
        // - 100) = 0.5.
        Assert.Equal(0.5f, line.color.a, 3);
        Assert.Equal([new Vector2(0, 0), new Vector2(150, 0)], line.points);

        // Beyond the 200 limit the line must leave the spawner's list and its object must be
        // switched off.
        dots[1].GetRect().anchoredPosition = new Vector2(250, 0);
        _host.Step(1);
        Assert.Empty(spawner.Lines);
        Assert.False(line.gameObject.activeSelf);
    }
}
