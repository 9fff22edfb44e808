using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Effects;

namespace Corvel.WordConnect;

/// <summary>Builds the crossword board in the game's look: raised letter tiles that fill in when found, with a coin on bonus tiles.</summary>
public static class WordBoardKit
{
    /// <summary>Puts the board on <paramref name="area"/>; its cell template goes under the inactive <paramref name="templates"/>.</summary>
    public static WordBoardGrid Build(UiNode area, UiNode templates)
    {
        var cell = Ui.Node("Cell", templates).Size(200, 200).PivotCentre().Sprite(Sprites.TileRaised, Palette.Tile, raycastTarget: true);
        cell.Child("Found", out var found, f => f.Fill(0, Sprites.TileLip * 0.6f, 0, 0).Sprite(Sprites.Tile, Color.white));
        cell.Child("Letter", out var letter, l => l.Fill(0, 12, 0, 0).PivotCentre().Text("", 132, Palette.TextDark));
        cell.Child("Coin", out var coin, c => c.Anchor(Pin.Center, 96, 96, 0, 4).PivotCentre().Sprite(Sprites.Coin, Color.white));
        var boardCell = cell.Go.AddComponent<WordBoardCell>();
        boardCell.letterText = letter.Get<Text>();
        boardCell.foundBackground = found.Get<Image>();
        boardCell.coinMarker = coin.Go;
        boardCell.hintedTextColor = Palette.TextDark;
        boardCell.foundTextColor = Palette.TextLight;
        var board = area.Go.AddComponent<WordBoardGrid>();
        board.wordBoardCellPrefab = cell.Go;
        board.maxCellSize = 200;
        board.cellSpacing = 10;
        board.animationDuration = 0.4f;
        board.animationCurve = UICurve.BackOut;
        Ui.Node("Celebration", area).Anchor(Pin.Center, 10, 10).With<UIParticleEmitter>(out var confetti, e =>
        {
            e.Confetti(700f);
            e.raycastTarget = false;
        });
        board.celebration = confetti;
        return board;
    }
}
