using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>One letter the player can light up: a clickable row carrying its letter.</summary>
public sealed class HighlightLetterButton : ClickableListItem
{
    public Text? letterText;
}
