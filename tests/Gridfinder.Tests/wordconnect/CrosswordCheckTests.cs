using Corvel.WordConnect;
using static Gridfinder.Tests.WordConnect.LevelFixtures;

namespace Gridfinder.Tests.WordConnect;

public sealed class CrosswordCheckTests
{
    public static TheoryData<string, string?> Levels => new()
    {
        // CAT across, SAT down through its A: sound.
        { Level("CATS", 3, 3, ("CAT", 1, 0, false), ("SAT", 0, 1, true)), null },
        { Level("CAT", 3, 3, ("CAT", 1, 0, false), ("TAT", 0, 1, true)), "TAT cannot be spelled from the wheel letters CAT" },
        { Level("CATS", 3, 3, ("CAT", 1, 0, false), ("SAT", 0, 0, true)), "SAT puts A at (1,0) where a crossing word has C" },
        { Level("CAT", 3, 7, ("CAT", 0, 0, false), ("ACT", 0, 4, false)), "CAT is not connected to ACT" },
        // ACT laid right under CAT spells CA, AC and TT down the columns.
        { Level("CAT", 2, 3, ("CAT", 0, 0, false), ("ACT", 1, 0, false)), "are not one answer word" },
        // TAC touching CAT end to end reads as CATTAC.
        { Level("CAT", 1, 6, ("CAT", 0, 0, false), ("TAC", 0, 3, false)), "the letters CATTAC across" },
        { Level("CAT", 3, 3, ("CAT", 1, 0, false), ("CAT", 0, 0, true)), "CAT appears twice" },
    };

    [Theory, MemberData(nameof(Levels))]
    public void A_crossword_keeps_every_rule(string text, string? fault)
    {
        var problem = CrosswordCheck.Check(new LevelData(text, "t.json"));

        if (fault is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.Contains(fault, problem);
        }
    }
}
