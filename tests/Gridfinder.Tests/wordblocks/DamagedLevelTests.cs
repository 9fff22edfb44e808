/*
 * Checks that starting a level whose file yields no playable word loads the following level
 * instead and logs the swap.
 */
using Corvel;
using Corvel.WordBlocks;

namespace Gridfinder.Tests.WordBlocks;

public sealed class DamagedLevelTests
{
    [Fact]
    public void A_level_with_no_playable_word_is_stood_in_for_by_the_next_one()
    {
        using var scene = new BlocksScene();
        scene.Host.Log.Expect("has no playable word");
        var pack = new PackInfo { displayName = "P" };
        // None of these lines gives a word: control characters, lower-case letters, then digits.
        pack.levelFiles.Add(TextResource.FromText("levels/broken.txt", "\u0001\u0002\nab\n12\n"));
        pack.levelFiles.Add(TextResource.FromText("levels/ok.txt", "Sky\nSUN\nSTAR\n"));
        scene.Manager.packInfos = [pack];
        // The packs were replaced by hand, so they are numbered here before play; the log message
        // below names levels 1 and 2.
        WordBlocksCatalog.NumberLevels(scene.Manager.packInfos);

        scene.Manager.BeginLevel(0, 0);
        scene.Host.StepUntil(() => scene.Controller.CurrentSave?.board is not null, 600, "a board");

        Assert.Equal("levels/ok.txt", scene.Controller.CurrentLevel!.FileName);
        Assert.True(scene.Host.Log.Contains("Level 1 (levels/broken.txt) has no playable word; level 2 stands in"));
    }
}
