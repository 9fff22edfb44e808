/*
 * Pins down after which completed levels an interstitial is requested, given the first level and
 * the rate.
 */
using Gridfinder.Campaign;

namespace Gridfinder.Tests.Campaign;

public sealed class InterstitialRuleTests
{
    // step (levels completed), FSFirstLevel, FSRate -> an interstitial is requested
    public static TheoryData<int, int, int, bool> Cases => new()
    {
        { 2, 3, 2, false },
        { 3, 3, 2, false },
        { 4, 3, 2, true },
        { 5, 3, 2, false },
        { 6, 3, 2, true },
        { 8, 3, 2, true },
        { 40, -1, 2, false },
        { 3, 3, -1, true },
        { 7, 3, -1, true },
        { 2, 3, -1, false },
        { 5, 1, 0, false },
        { 10, 10, 3, false },
        { 12, 10, 3, true },
    };

    /// <summary>
    /// The step itself must be divisible by the rate, not its distance from the first level: with
    /// first 10 and rate 3, step 10 fails and 12 passes. Rate -1 accepts every step from the first
    /// level on.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void Next_asks_for_an_interstitial_from_the_first_level_on_every_rate_th_step(int step, int first, int rate, bool expected) =>
        Assert.Equal(expected, InterstitialRule.ShouldShow(step, first, rate));
}
