/*
 * Carries one reading of both times, so waits checked together agree.
 */
namespace Gridfinder.Engine.Core;

internal readonly record struct CoroutineClock(double Time, double UnscaledTime);
