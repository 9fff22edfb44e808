/*
 * Resolves keys to texts for Localizer, trying the current language's table first, then the
 * English one. Tables load on first lookup and stay cached while Localizer.tablesDirectory keeps
 * its value. SetCurrent switches the language and tells the subscribers, which then look their
 * texts up again.
 */
using Gridfinder.Engine.Diagnostics;

namespace Gridfinder.Engine.Localization;

/// <summary>The localisation of one engine run: the current language, its loaded tables and the keys already reported.</summary>
internal sealed class LocalizerState
{
    private readonly Dictionary<string, StringTable> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<(string Code, string Key)> _reported = new();
    private string? _tablesDirectory;

    public LocalizerState(Language current)
    {
        Current = current;
    }

    public Language Current { get; private set; }

    public event Action<Language>? Changed;

    public bool SetCurrent(Language language)
    {
        if (language == Current)
        {
            return false;
        }
        // Must be set before the handlers run, because they call back into Get, which reads
        // Current.
        Current = language;
        var handlers = Changed;
        if (handlers is null)
        {
            return true;
        }
        // One label that throws must not leave the others in the old language.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Language>)handler)(language);
            }
            catch (Exception e)
            {
                Debug.LogError($"[Localizer] A language-change handler threw: {e}");
            }
        }
        return true;
    }

    public StringTable Table(Language language)
    {
        var directory = Localizer.tablesDirectory;
        // Tables from another folder are stale, so the next lookup after a folder change drops
        // them; keys already reported stay reported.
        if (directory != _tablesDirectory)
        {
            _tables.Clear();
            _tablesDirectory = directory;
        }
        if (_tables.TryGetValue(language.Code, out var table))
        {
            return table;
        }
        if (directory is null)
        {
            table = StringTable.Empty;
            // Warns for the first table only: when the English fallback follows, Count is already
            // 1.
            if (_tables.Count == 0)
            {
                Debug.LogWarning("[Localizer] No assets/i18n folder found; texts show their keys");
            }
        }
        else
        {
            table = StringTable.Load(Path.Combine(directory, language.Code + ".json"));
        }
        // An empty table from a failed load is cached too, so a broken file is not read and warned
        // about on every lookup.
        _tables[language.Code] = table;
        return table;
    }

    public string Get(string key)
    {
        var language = Current;
        if (Table(language).TryGet(key, out var text))
        {
            return text;
        }
        var english = Localizer.English;
        if (language != english && Table(english).TryGet(key, out text))
        {
            ReportOnce(language, key, $"[Localizer] Missing key '{key}' in {language.Name}; using the English text");
            return text;
        }
        // Recorded under "en" whatever the current language, so a key missing everywhere warns
        // once even after switching from French to Italian.
        ReportOnce(english, key, $"[Localizer] Missing key '{key}' in English; showing the key");
        return key;
    }

    public bool Has(string key) => Table(Current).TryGet(key, out _) || Table(Localizer.English).TryGet(key, out _);

    private void ReportOnce(Language language, string key, string message)
    {
        if (_reported.Add((language.Code, key)))
        {
            Debug.LogWarning(message);
        }
    }
}
