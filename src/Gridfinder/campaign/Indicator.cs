namespace Gridfinder.Campaign;

/// <summary>Level numbers that are multiples of <see cref="interval"/> carry the indicator sprite named <see cref="id"/>.</summary>
/// <remarks>An interval of −1 matches every level; an interval of 0 matches only 0.</remarks>
public sealed class Indicator
{
    public int interval;
    public string id = "";

    public Indicator()
    {
    }

    public Indicator(string id, int interval)
    {
        this.id = id;
        this.interval = interval;
    }

    /// <summary>The rule of the game page and the end screen: every fifth level is a boss level.</summary>
    public static IReadOnlyList<Indicator> Boss { get; } = [new("boss", 5)];

    public bool Matches(int number) => interval switch
    {
        -1 => true,
        0 => number == 0,
        _ => number % interval == 0,
    };
}
