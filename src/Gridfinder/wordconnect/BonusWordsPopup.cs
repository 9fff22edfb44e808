using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>The bonus-word book: the words found on this level that are not on its board, in alphabetical order.</summary>
public sealed class BonusWordsPopup : Popup
{
    public RectTransform? wordsContainer;
    /// <summary>One word's pill; its label is the first text inside it.</summary>
    public GameObject? wordTemplate;
    public GameObject? noWordsContainer;

    private ObjectPool? _pool;

    public IReadOnlyList<string> ShownWords { get; private set; } = [];

    public override void Initialize()
    {
        base.Initialize();
        if (wordTemplate is not null && wordsContainer is not null)
        {
            _pool ??= new ObjectPool(wordTemplate, 4, wordsContainer, PoolBehaviour.DeactivateObject);
        }
    }

    /// <summary>The words of <paramref name="state"/> that <paramref name="level"/> does not hold: the bonus words.</summary>
    public static List<string> BonusWordsOf(LevelData level, BoardState state)
    {
        var words = state.foundWords.Where(w => w.Length > 0 && level.GetWord(w) is null).Distinct(StringComparer.Ordinal).ToList();
        words.Sort(StringComparer.CurrentCulture);
        return words;
    }

    protected override void OnShowing(object?[]? inData)
    {
        var words = inData is [IEnumerable<string> found, ..] ? found.ToList() : [];
        ShownWords = words;
        noWordsContainer?.SetActive(words.Count == 0);
        if (_pool is null)
        {
            return;
        }
        _pool.ReturnAllObjectsToPool();
        foreach (var word in words)
        {
            _pool.GetObject(wordsContainer!).GetComponentInChildren<Text>()!.text = word;
        }
    }
}
