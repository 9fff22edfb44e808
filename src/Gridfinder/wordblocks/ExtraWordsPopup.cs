using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>The extra words found in this level, the reward they are filling towards, and how far along it is.</summary>
public sealed class ExtraWordsPopup : Popup
{
    public Text? rewardAmountText;
    public ProgressBar? progressSlider;
    public GameObject? noWordsContainer;
    public RectTransform? extraWordsListContainer;
    public Text? extraWordsTextPrefab;

    private ObjectPool? _pool;

    public IReadOnlyList<string> ShownWords { get; private set; } = [];

    public override void Initialize()
    {
        base.Initialize();
        _pool ??= new ObjectPool(extraWordsTextPrefab!.gameObject, 1, extraWordsListContainer!, PoolBehaviour.DeactivateObject);
    }

    protected override void OnShowing(object?[]? inData)
    {
        // A level saved with no extra words reads back one empty entry; it is no word to list.
        var words = (inData is { Length: > 2 } && inData[2] is IEnumerable<string> found ? found : []).Where(w => w.Length > 0).ToList();
        words.Sort(StringComparer.CurrentCulture);
        ShownWords = words;
        if (inData is { Length: > 1 } && inData[1] is float progress)
        {
            progressSlider?.SetProgress(Math.Clamp(progress, 0, 1));
        }
        if (rewardAmountText && inData is { Length: > 0 } && inData[0] is int reward)
        {
            rewardAmountText!.text = "x" + reward.ToString(CultureInfo.InvariantCulture);
        }
        noWordsContainer?.SetActive(words.Count == 0);
        _pool!.ReturnAllObjectsToPool();
        foreach (var word in words)
        {
            _pool.GetObject<Text>(extraWordsListContainer!).text = word;
        }
    }
}
