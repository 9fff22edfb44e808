/*
 * Redraws the whole statistics page from current data each time it is enabled and whenever the
 * language changes while it is open. Refresh hands the statistics manager to the cards, writes the
 * furthest level, then lets ShowCategories read word-search progress from the save and fill one
 * row per category. The rows are the only state kept between refreshes, and they are reused.
 */
using System.Globalization;
using Corvel;
using Corvel.WordSearch;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;
using Gridfinder.Shell;

namespace Gridfinder.Campaign;

/// <summary>The statistics page: a card for all games and one per game, the campaign's furthest level and each category's levels done.</summary>
public sealed class StatisticsPageController : PageManager
{
    public List<StatisticsCard> cards = [];
    public Text? furthestStep;
    /// <summary>Kept inactive; one copy per word-search category goes under <see cref="categoryList"/>.</summary>
    public CategoryCompletionRow? categoryRowTemplate;
    public RectTransform? categoryList;

    private readonly List<CategoryCompletionRow> _rows = [];

    protected override void OnEnable()
    {
        Localizer.languageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisable() => Localizer.languageChanged -= OnLanguageChanged;

    public void Refresh()
    {
        if (!StatisticsManager.Exists)
        {
            return;
        }
        var stats = StatisticsManager.Instance!;
        foreach (var card in cards)
        {
            card.Show(stats);
        }
        if (furthestStep is not null)
        {
            // Steps count from 0 and the label from 1, so step 0 reads as level 1. The larger of
            // the recorded and the current step is shown.
            var step = Math.Max(stats.FurthestStep, GameProgressionController.GetCurrentStep()) + 1;
            furthestStep.text = Localizer.Format("level_n", step.ToString(CultureInfo.InvariantCulture));
        }
        ShowCategories();
    }

    private void ShowCategories()
    {
        if (categoryRowTemplate is null || categoryList is null)
        {
            return;
        }
        // The word-search manager lives on the game page; its saved document is current, as every found word saves it.
        var progress = new WordSearchProgress();
        if (SaveManager.TryGet(out var saveManager) && saveManager.LoadSave(WordSearchGameManager.DefaultSaveId) is { } saved)
        {
            // Without a stored document the progress object stays as constructed, and the rows are
            // still drawn.
            progress.Load(saved);
        }
        var categories = CategoryCatalog.Shipped(Localizer.currentLanguageCode);
        // Copies are made only for the shortfall: going from 5 categories to 8 adds 3 rows. Going
        // back to 5 hides the last 3 below instead of destroying them.
        while (_rows.Count < categories.Count)
        {
            var row = EngineObject.Instantiate(categoryRowTemplate.gameObject, categoryList, false).GetComponent<CategoryCompletionRow>()!;
            row.gameObject.SetActive(true);
            _rows.Add(row);
        }
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i < categories.Count;
            _rows[i].gameObject.SetActive(shown);
            if (shown)
            {
                var category = categories[i];
                // The last completed level is an index from 0, so 4 means 5 levels done. The cap
                // keeps the count within the category's present number of levels.
                var completed = progress.TryGetLastCompletedLevel(category.saveId, out var last) ? Math.Min(last + 1, category.levelFiles.Count) : 0;
                _rows[i].Show(category, completed);
            }
        }
    }

    private void OnLanguageChanged(Language _) => Refresh();
}
