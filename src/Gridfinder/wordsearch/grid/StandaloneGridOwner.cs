using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

/// <summary>Plays one board on a grid and word list without the game manager: for demos, tools and tests of the grid itself.</summary>
public sealed class StandaloneGridOwner : ICharacterGridOwner
{
    private readonly CharacterGrid _grid;

    public StandaloneGridOwner(CharacterGrid grid, WordList? wordList)
    {
        _grid = grid;
        WordList = wordList;
        grid.owner = this;
        grid.Initialize();
        wordList?.Initialize();
    }

    public Board? Board { get; private set; }
    public WordList? WordList { get; }
    public bool IsBoardActive => Board is not null && !Paused;

    /// <summary>While set the grid takes no touches, as while a new board is being made.</summary>
    public bool Paused { get; set; }
    public bool IsTutorialStep { get; set; }
    public bool TutorialHandHidden { get; private set; }

    /// <summary>The hand shown over the first level, removed by the first touch.</summary>
    public GameObject? TutorialHand { get; set; }

    /// <summary>Every line the grid asked about, in order, with the colour it offered.</summary>
    public List<(string Letters, Color Color)> Selections { get; } = [];

    public event Action<string>? WordFound;

    /// <summary>Shows <paramref name="board"/>, with the words it already holds as found drawn in black as a restored board is.</summary>
    public void Play(Board board)
    {
        Board = board;
        _grid.Setup(board);
        WordList?.Setup(board);
        Gridfinder.Engine.UI.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)_grid.transform);
        foreach (var word in board.foundWords)
        {
            _grid.ShowFoundWord(word);
            WordList?.MarkFound(word, Color.black);
        }
        foreach (var letter in board.letterHintsUsed)
        {
            _grid.HighlightLetter(letter);
        }
    }

    public string? OnWordSelected(string letters, Color color)
    {
        Selections.Add((letters, color));
        if (Board is null)
        {
            return null;
        }
        var reversed = new string(letters.Reverse().ToArray());
        foreach (var word in Board.words)
        {
            if (Board.foundWords.Contains(word))
            {
                continue;
            }
            var spelled = word.Replace(" ", string.Empty, StringComparison.Ordinal);
            if (spelled == letters || spelled == reversed)
            {
                Board.foundWords.Add(word);
                WordList?.MarkFound(word, color);
                WordFound?.Invoke(word);
                return word;
            }
        }
        return null;
    }

    /// <summary>The word hint: one unfound word, picked at random, shown found with its letters flying; null when none is left.</summary>
    public string? RevealRandomWord(Random random)
    {
        if (Board is null)
        {
            return null;
        }
        var unfound = Board.words.Where(w => !Board.foundWords.Contains(w)).ToList();
        if (unfound.Count == 0)
        {
            return null;
        }
        var word = unfound[random.Next(unfound.Count)];
        Board.foundWords.Add(word);
        WordList?.MarkFound(word, Color.black);
        _grid.RevealHintedWord(word);
        WordFound?.Invoke(word);
        return word;
    }

    /// <summary>The letter hint: a letter of the board not hinted yet, marked on every cell that holds it; null when none is left.</summary>
    public char? HighlightRandomLetter(Random random)
    {
        if (Board is null)
        {
            return null;
        }
        var letters = Board.boardCharacters.SelectMany(r => r).Distinct().Where(c => !Board.letterHintsUsed.Contains(c)).ToList();
        if (letters.Count == 0)
        {
            return null;
        }
        var letter = letters[random.Next(letters.Count)];
        Board.letterHintsUsed.Add(letter);
        _grid.HighlightLetter(letter);
        return letter;
    }

    public void HideTutorialHand()
    {
        TutorialHandHidden = true;
        IsTutorialStep = false;
        if (TutorialHand is { } hand && hand)
        {
            EngineObject.Destroy(hand);
        }
        TutorialHand = null;
    }
}
