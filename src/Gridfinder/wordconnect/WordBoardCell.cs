using Gridfinder.Engine.Core;
using Gridfinder.Engine.EventSystems;
using Gridfinder.Engine.UI;
using EngineColor = Gridfinder.Engine.Core.Color;

namespace Corvel.WordConnect;

/// <summary>One square of the crossword: a blank tile, a hinted letter, or a found letter on the pack's colour.</summary>
public sealed class WordBoardCell : MonoBehaviour, IPointerClickHandler
{
    public Text? letterText;
    public Image? foundBackground;
    public GameObject? coinMarker;
    public EngineColor hintedTextColor = EngineColor.white;
    public EngineColor foundTextColor = EngineColor.white;

    public int Row { get; set; }

    public int Col { get; set; }

    public bool HasCoin { get; set; }

    public WordBoardCellState State { get; private set; }

    /// <summary>Raised with the cell's row and column when it is tapped.</summary>
    public Action<int, int>? onClicked;

    public RectTransform Rect => gameObject.EnsureRectTransform();

    public void SetState(WordBoardCellState state)
    {
        State = state;
        foundBackground?.gameObject.SetActive(state == WordBoardCellState.Found);
        if (letterText)
        {
            var color = state == WordBoardCellState.Found ? foundTextColor : hintedTextColor;
            letterText!.color = color.WithAlpha(state == WordBoardCellState.Blank ? 0 : 1);
        }
        if (state != WordBoardCellState.Blank && HasCoin)
        {
            coinMarker?.SetActive(false);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => onClicked?.Invoke(Row, Col);
}
