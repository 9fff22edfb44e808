using Gridfinder.Engine.Core;

namespace Corvel.WordSearch;

/// <summary>What the letter grid needs from the game it belongs to: whether touches count, the selection check and the word list.</summary>
public interface ICharacterGridOwner
{
    /// <summary>Touches are taken only while a board is on screen and playable.</summary>
    bool IsBoardActive { get; }

    /// <summary>The first level shows the tutorial hand, which the first touch removes.</summary>
    bool IsTutorialStep { get; }

    /// <summary>Where found words' letters fly to; null when the game has no word list.</summary>
    WordList? WordList { get; }

    /// <summary>The unfound word that <paramref name="letters"/> spell forwards or backwards, now marked found; null when none.</summary>
    string? OnWordSelected(string letters, Color color);

    void HideTutorialHand();
}
