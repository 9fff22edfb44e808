namespace Corvel.WordSearch;

public static class WordDirections
{
    private static readonly int[] RowSteps = [-1, -1, 0, 1, 1, 1, 0, -1];
    private static readonly int[] ColSteps = [0, 1, 1, 1, 0, -1, -1, -1];

    public static int RowStep(this WordDirection direction) =>
        (uint)direction < (uint)WordDirection.COUNT ? RowSteps[(int)direction] : 0;

    public static int ColStep(this WordDirection direction) =>
        (uint)direction < (uint)WordDirection.COUNT ? ColSteps[(int)direction] : 0;

    /// <summary>(row step, column step); any value outside the eight directions gives (0, 0).</summary>
    public static (int RowStep, int ColStep) Steps(this WordDirection direction) => (direction.RowStep(), direction.ColStep());

    public static WordDirection Opposite(this WordDirection direction) => (WordDirection)(((int)direction + 4) % 8);

    /// <summary>The direction with these steps, or null when they are not one of the eight.</summary>
    public static WordDirection? FromSteps(int rowStep, int colStep)
    {
        for (var d = 0; d < 8; d++)
        {
            if (RowSteps[d] == rowStep && ColSteps[d] == colStep)
            {
                return (WordDirection)d;
            }
        }
        return null;
    }
}
