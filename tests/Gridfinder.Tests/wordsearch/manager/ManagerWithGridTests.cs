/*
 * Runs the manager together with a real character grid and word list, so that pointer drags travel
 * through the grid to the manager and found words come back as bars and list marks.
 * SceneWithBoardUi builds the UI through the scene's configure callback and steps one frame before
 * a test opens a level. One test plays a new level with the tutorial hand, the other opens a saved
 * board and checks what the UI restores.
 */
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordSearch.Manager;

/// <summary>The manager driving a real grid and word list, played through the pointer.</summary>
public class ManagerWithGridTests
{
    private static ManagerScene SceneWithBoardUi(TestHost host, int step, string? saved = null)
    {
        // The callback runs while Awake is still deferred, so the manager already has its grid,
        // list and hand prefab when it wakes.
        var scene = new ManagerScene(ManagerFixtures.Category(), step: step, saved: saved, configure: manager =>
        {
            var canvas = Ui.Canvas("Canvas");
            var scaler = canvas.Get<CanvasScaler>();
            // Constant pixel size at factor 1 keeps one canvas unit equal to one screen pixel,
            // whatever the host's size.
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
            scaler.scaleFactor = 1f;
            manager.characterGrid = CharacterGridKit.Build(Ui.Node("GridArea", canvas).Anchor(Pin.BottomLeft, 500f, 500f), padding: 0f);
            manager.wordList = WordListKit.Build(Ui.Node("WordList", canvas).Anchor(Pin.TopRight, 300f, 280f, 0f, -120f));
            manager.tutorialHandPrefab = CharacterGridKit.TutorialHandTemplate(canvas.Rect);
        });
        host.Step();
        return scene;
    }

    private static GameObject Cell(WordSearchGameManager manager, int row, int col) =>
        manager.characterGrid!.CellAt(new CellPosition(row, col))!.gameObject;

    [Fact]
    public void The_first_level_finds_dragged_words_both_ways_and_its_hand_goes_at_the_first_touch()
    {
        using var host = TestHost.Create(800, 800);
        var scene = SceneWithBoardUi(host, step: 0);
        var manager = scene.Manager;
        manager.StartProgressLevel(scene.Category, 0);
        // The hand must be absent at 1.4 seconds and present at 1.6.
        host.Advance(1.4);
        Assert.Null(manager.TutorialHand);
        host.Advance(0.2);
        var hand = manager.TutorialHand;
        Assert.NotNull(hand);
        Assert.Same(manager.characterGrid!.transform.parent, hand.transform.parent);

        host.Pointer.Drag(Cell(manager, 0, 0), Cell(manager, 0, 2));
        host.Pointer.Drag(Cell(manager, 1, 2), Cell(manager, 1, 0));
        // Row 3 gives TACP over columns 0 to 3, which spells no word either way, so only the first
        // two drags count.
        host.Pointer.Drag(Cell(manager, 3, 0), Cell(manager, 3, 3));
        host.Step(2);

        // The reference is still non-null here; a destroyed engine object converts to false.
        Assert.False(hand);
        Assert.Null(manager.TutorialHand);
        Assert.Equal(["CAT", "DOG"], manager.ActiveBoard!.foundWords);
        Assert.Equal(2, manager.characterGrid.FoundBarCount);
    }

    [Fact]
    public void A_restored_board_shows_its_found_words_and_hinted_letters()
    {
        var board = ManagerFixtures.Board("CAT", "OWL");
        board.letterHintsUsed.Add('C');
        using var host = TestHost.Create(800, 800);
        var scene = SceneWithBoardUi(host, step: 1, saved: ManagerScene.SavedBoard("en_test_0", board));

        scene.Manager.StartProgressLevel(scene.Category, 0);
        host.Step(2);

        Assert.Equal(2, scene.Manager.characterGrid!.FoundBarCount);
        // The rows hold 1, 1, 2, 1 and 1 times the letter C, so six cells must be highlighted.
        Assert.Equal(ManagerFixtures.Rows.Sum(r => r.Count(c => c == 'C')), scene.Manager.characterGrid.HighlightedLetterCount);
        // Each of the two restored words has used up a colour, so the next word starts at index 2.
        Assert.Equal(2, scene.Manager.characterGrid.ColorIndex);
        Assert.True(scene.Manager.wordList!.EntryOf("OWL")!.foundIndicator!.gameObject.activeSelf);
        Assert.False(scene.Manager.wordList.EntryOf("DOG")!.foundIndicator!.gameObject.activeSelf);
    }
}
