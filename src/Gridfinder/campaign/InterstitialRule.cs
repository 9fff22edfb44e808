namespace Gridfinder.Campaign;

/// <summary>Whether the end screen's next button asks for an interstitial, from the remote "FSFirstLevel" and "FSRate".</summary>
public static class InterstitialRule
{
    /// <remarks>
    /// The remainder keeps the sign of <paramref name="step"/>; an FSRate of −1 shows at every level and one of 0 counts
    /// the remainder as the step itself, so it never shows once a level has been completed.
    /// </remarks>
    public static bool ShouldShow(int step, int fsFirstLevel, int fsRate)
    {
        if (fsFirstLevel == -1 || step < fsFirstLevel)
        {
            return false;
        }
        var remainder = fsRate switch
        {
            -1 => 0,
            0 => step,
            _ => step % fsRate,
        };
        return remainder == 0;
    }
}
