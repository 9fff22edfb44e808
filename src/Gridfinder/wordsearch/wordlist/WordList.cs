using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

/// <summary>The words of the active board in rows of entries; mystery words stay masked until found.</summary>
/// <remarks>Entries are a fixed set filled in order; the second and third rows appear at the fourth and seventh word.</remarks>
public sealed class WordList : MonoBehaviour
{
    public CanvasGroup? wordListFader;
    public List<WordListItem> items = [];
    public GameObject? secondRow;
    public GameObject? thirdRow;

    private readonly Dictionary<string, WordListItem> _entries = new(StringComparer.Ordinal);
    private int _next;

    public int Count => _entries.Count;

    public void Initialize()
    {
        _next = 0;
        _entries.Clear();
    }

    public void Setup(Board board)
    {
        ArgumentNullException.ThrowIfNull(board);
        Clear();
        for (var i = 0; i < board.words.Count; i++)
        {
            AddEntry(board.words[i], i < board.misteryWords);
        }
        if (wordListFader is not null)
        {
            var fade = UIAnimation.Alpha(wordListFader, 0f, 1f, 0.5f);
            fade.style = UIAnimationStyle.EaseOut;
            fade.applyStartOnPlay = true;
            fade.Play();
        }
    }

    public void Clear()
    {
        _entries.Clear();
        foreach (var item in items)
        {
            item.gameObject.SetActive(false);
        }
        secondRow?.SetActive(false);
        thirdRow?.SetActive(false);
        _next = 0;
        if (wordListFader is not null)
        {
            UIAnimation.StopAll(wordListFader.gameObject);
            wordListFader.alpha = 0f;
        }
    }

    public void MarkFound(string word, Color color)
    {
        if (EntryOf(word) is { } entry)
        {
            entry.SetFound(color);
        }
    }

    /// <summary>The entry of <paramref name="word"/>, where its flying letters land; null (with an error) when it has none.</summary>
    public WordListItem? EntryOf(string word)
    {
        if (_entries.TryGetValue(word, out var entry))
        {
            return entry;
        }
        Debug.LogError("[WordList] Word does not exist in the word list: " + word);
        return null;
    }

    private void AddEntry(string word, bool masked)
    {
        if (_entries.ContainsKey(word))
        {
            Debug.LogWarning("[WordList] Board contains duplicate words. Word: " + word);
            return;
        }
        if (_next >= items.Count)
        {
            // More words than entries would index past the list; the word is left out rather than the page failing.
            Debug.LogWarning($"[WordList] Board has more words than the list has entries ({items.Count}). Word left out: {word}");
            return;
        }
        if (_next == 3)
        {
            secondRow?.SetActive(true);
        }
        else if (_next == 6)
        {
            thirdRow?.SetActive(true);
        }
        var entry = items[_next++];
        entry.gameObject.SetActive(true);
        entry.Setup(word, masked);
        _entries[word] = entry;
    }
}
