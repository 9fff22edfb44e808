using System.Numerics;
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.UI;

namespace Gridfinder.Tests.WordSearch.Grid;

/// <summary>
/// A 5x5 board on a 500x500 grid at the bottom-left of an 800x800 window, canvas at scale 1, so cell (r, c) is centred at
/// window pixel (50 + 100c, 450 - 100r). Its words lie right, backwards, down-right and up-right.
/// </summary>
public sealed class GridScene : IDisposable
{
    //      c0 c1 c2 c3 c4
    // r0:  C  A  T  X  E
    // r1:  N  O  U  P  F
    // r2:  H  M  W  S  X
    // r3:  E  V  X  L  G
    // r4:  X  D  R  I  B
    public static readonly string[] Letters = ["CATXE", "NOUPF", "HMWSX", "EVXLG", "XDRIB"];

    public GridScene(int misteryWords = 0, params string[] found)
    {
        Host = TestHost.Create(800, 800);
        var canvas = Ui.Canvas("Canvas");
        var scaler = canvas.Get<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ConstantPixelSize;
        scaler.scaleFactor = 1f;
        var area = Ui.Node("GridArea", canvas).Anchor(Pin.BottomLeft, 500f, 500f);
        var bubble = CharacterGridKit.BuildSelectedWord(Ui.Node("Bubble", canvas).Anchor(Pin.TopLeft, 800f, 100f));
        Grid = CharacterGridKit.Build(area, bubble, padding: 0f);
        List = WordListKit.Build(Ui.Node("WordList", canvas).Anchor(Pin.TopRight, 300f, 280f, 0f, -120f));
        Owner = new StandaloneGridOwner(Grid, List);
        Board = MakeBoard(misteryWords, found);
        Owner.Play(Board);
        Host.Step(1);
    }

    public TestHost Host { get; }
    public CharacterGrid Grid { get; }
    public WordList List { get; }
    public StandaloneGridOwner Owner { get; }
    public Board Board { get; }

    public static Board MakeBoard(int misteryWords = 0, params string[] found)
    {
        var board = new Board
        {
            rows = 5,
            cols = 5,
            words = ["OWL", "CAT", "BIRD", "EMU"],
            misteryWords = misteryWords,
            boardCharacters = Letters.Select(row => row.ToList()).ToList(),
            wordPlacements =
            [
                Placement("OWL", 1, 1, 1, 1),
                Placement("CAT", 0, 0, 0, 1),
                Placement("BIRD", 4, 4, 0, -1),
                Placement("EMU", 3, 0, -1, 1),
            ],
        };
        foreach (var word in found)
        {
            board.foundWords.Add(word);
        }
        return board;
    }

    public static WordPlacement Placement(string word, int row, int col, int v, int h) =>
        new() { word = word, startingPosition = new CellPosition(row, col), verticalDirection = v, horizontalDirection = h };

    public static Vector2 Center(int row, int col) => new(50 + 100 * col, 450 - 100 * row);

    public void Drag((int Row, int Col) from, (int Row, int Col) to, bool release = true) =>
        Host.Pointer.Drag(Center(from.Row, from.Col), Center(to.Row, to.Col), steps: 6, release: release);

    public Color LetterColor(int row, int col) => Grid.CellAt(new CellPosition(row, col))!.characterText!.color;

    public int FlyingLetters() => Grid.transform.parent!.children.Count(t => t.gameObject.name == "flying_letter");

    public void Dispose() => Host.Dispose();
}
