/*
 * Covers the difficulty list in two ways: the list that Load returns has the expected count and
 * order, and Parse drops an unusable entry while keeping the valid one and logging the index and
 * size of the other.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Headless;

namespace Gridfinder.Tests.WordSearch.Manager;

public class DifficultyListTests
{
    [Fact]
    public void The_shipped_list_holds_six_growing_difficulties()
    {
        var list = DifficultyList.Load();
        Assert.Equal(6, list.Count);
        Assert.Equal(15, list[^1].boardRowSize);
        // Zipping the list with itself shifted by one pairs each entry with its successor; equal
        // row sizes pass.
        Assert.All(list.Zip(list.Skip(1)), pair => Assert.True(pair.Second.boardRowSize >= pair.First.boardRowSize));
    }

    [Fact]
    public void An_entry_the_generator_cannot_use_is_skipped_with_a_line()
    {
        using var host = TestHost.Create();
        // Indexes count from 0, so difficulty 1 is the second entry, with 0 rows and 8 columns.
        host.Log.Expect("[DifficultyList] test: difficulty 1 is 0x8");
        var list = DifficultyList.Parse("""
            {"difficulties":[
              {"boardRowSize":6,"boardColumnSize":7,"maxWords":4,"maxWordLength":6},
              {"boardRowSize":0,"boardColumnSize":8,"maxWords":4,"maxWordLength":6}
            ]}
            """, "test");
        var only = Assert.Single(list);
        Assert.Equal((6, 7, 4, 6), (only.boardRowSize, only.boardColumnSize, only.maxWords, only.maxWordLength));
        Assert.True(host.Log.Contains("[DifficultyList] test: difficulty 1 is 0x8"));
    }
}
