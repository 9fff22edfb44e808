/*
 * Counts seconds on a stopwatch that starts when each instance is constructed.
 */
using System.Diagnostics;

namespace Gridfinder.Engine.Core;

public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;
}
