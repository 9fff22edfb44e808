using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

/// <summary>Offers the board's letters not yet hinted, in character order; the chosen letter closes the popup.</summary>
public sealed class HighlightLetterPopup : Popup
{
    public HighlightLetterButton? letterButtonPrefab;
    public RectTransform? letterButtonContainer;
    public GameObject? noLettersToShow;

    private ObjectPool? _pool;
    private readonly List<char> _letters = [];

    public override void Initialize()
    {
        base.Initialize();
        if (letterButtonPrefab is not null && letterButtonContainer is not null)
        {
            _pool = new ObjectPool(letterButtonPrefab.gameObject, 1, letterButtonContainer, PoolBehaviour.DeactivateObject);
        }
    }

    /// <summary>The letters shown the last time the popup opened, in their order.</summary>
    public IReadOnlyList<char> Letters => _letters;

    protected override void OnShowing(object?[]? inData)
    {
        _pool?.ReturnAllObjectsToPool();
        _letters.Clear();
        if (inData is not { Length: > 0 } || inData[0] is not Board board)
        {
            noLettersToShow?.SetActive(true);
            return;
        }
        foreach (var row in board.boardCharacters)
        {
            foreach (var c in row)
            {
                if (c != Board.BlankChar && !board.letterHintsUsed.Contains(c) && !_letters.Contains(c))
                {
                    _letters.Add(c);
                }
            }
        }
        if (_letters.Count == 0)
        {
            noLettersToShow?.SetActive(true);
            return;
        }
        noLettersToShow?.SetActive(false);
        _letters.Sort();
        foreach (var letter in _letters)
        {
            if (_pool?.GetObject<HighlightLetterButton>() is not { } button)
            {
                break;
            }
            // The pool parks free buttons at the container's end; the next one in order goes last.
            button.transform.SetAsLastSibling();
            if (button.letterText is not null)
            {
                button.letterText.text = letter.ToString();
            }
            button.Data = letter;
            button.OnListItemClicked = (_, data) => Hide(false, [data]);
        }
    }
}
