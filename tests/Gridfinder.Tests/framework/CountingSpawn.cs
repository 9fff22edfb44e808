/*
 * Counts Spawned calls in a static total that outlives each test.
 */
using Corvel;

namespace Gridfinder.Tests.Framework;

public sealed class CountingSpawn : SpawnObject
{
    public static int spawned;

    public override void Spawned() => spawned++;
}
