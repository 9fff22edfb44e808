using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Diagnostics;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Engine.Localization;

/// <summary>
/// The game's texts in the current language, read from assets/i18n/&lt;code&gt;.json.
/// </summary>
/// <remarks>
/// The language of a run is, in order: the host's "language" setting (the --language flag, not stored), the language
/// stored in the preferences, the system language when the game has it (stored on that first run), else English.
/// A key missing in the current language falls back to English, and a key English lacks shows as itself; each missing
/// key is logged once per run.
/// </remarks>
public static class Localizer
{
    public const string PrefsKey = "Gridfinder.Language";
    public const string SettingKey = "language";

    private static LocalizerState? s_detached;
    private static string? s_tablesDirectory;
    private static bool s_tablesDirectorySet;

    public static Language English { get; } = new("English", "en");
    public static Language French { get; } = new("French", "fr");
    public static Language Italian { get; } = new("Italian", "it");

    public static IReadOnlyList<Language> languages { get; } = [English, French, Italian];

    /// <summary>Where the system language comes from; tests replace it.</summary>
    internal static Func<string> systemLanguageSource { get; set; } = static () => Application.systemLanguage;

    /// <summary>The folder of the string tables; null when none was found. Setting it drops the loaded tables.</summary>
    public static string? tablesDirectory
    {
        get
        {
            if (!s_tablesDirectorySet)
            {
                s_tablesDirectory = FindTables(AppContext.BaseDirectory);
                s_tablesDirectorySet = true;
            }
            return s_tablesDirectory;
        }
        set
        {
            s_tablesDirectory = value;
            s_tablesDirectorySet = true;
        }
    }

    public static Language current => State.Current;

    /// <summary>The English name of the current language: "English", "French" or "Italian".</summary>
    public static string currentLanguage => current.Name;

    public static string currentLanguageCode => current.Code;

    /// <summary>Raised after the current language changes, with the new language.</summary>
    public static event Action<Language>? languageChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    public static string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return State.Get(key);
    }

    /// <summary>The text of <paramref name="key"/> with its {0}, {1} ... filled in, numbers in the invariant form.</summary>
    public static string Format(string key, params object?[] args)
    {
        var pattern = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            Debug.LogWarning($"[Localizer] '{key}' in {currentLanguage} is not a valid pattern for {args.Length} value(s): {pattern}");
            return pattern;
        }
    }

    public static bool Has(string key) => State.Has(key);

    /// <summary>Finds a language by English name or code, ignoring case and any region ("fr-CA", "it_IT.UTF-8").</summary>
    public static Language? Find(string? nameOrCode)
    {
        if (string.IsNullOrWhiteSpace(nameOrCode))
        {
            return null;
        }
        var text = nameOrCode.Trim();
        foreach (var language in languages)
        {
            if (string.Equals(text, language.Name, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }
        var end = text.IndexOfAny(['-', '_', '.']);
        var code = end >= 0 ? text[..end] : text;
        foreach (var language in languages)
        {
            if (string.Equals(code, language.Code, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }
        return null;
    }

    /// <summary>Makes a known language current and stores the choice; an unknown one changes nothing.</summary>
    public static bool SetLanguage(string nameOrCode)
    {
        var language = Find(nameOrCode);
        if (language is null)
        {
            return false;
        }
        SetLanguage(language);
        return true;
    }

    public static void SetLanguage(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        Prefs.SetString(PrefsKey, language.Code);
        State.SetCurrent(language);
    }

    /// <summary>The language a run starts in; see the class remarks.</summary>
    internal static Language Choose(string? requested, string? stored, string systemLanguage, out bool fromSystem)
    {
        fromSystem = false;
        if (Find(requested) is { } asked)
        {
            return asked;
        }
        if (Find(stored) is { } kept)
        {
            return kept;
        }
        fromSystem = true;
        return Find(systemLanguage) ?? English;
    }

    private static LocalizerState State
    {
        get
        {
            var loop = EngineLoop.Current;
            if (loop is null)
            {
                return s_detached ??= new LocalizerState(Start(null));
            }
            return loop.GetOrAddService(static l => new LocalizerState(Start(l.Options.Settings)));
        }
    }

    private static Language Start(IReadOnlyDictionary<string, string>? settings)
    {
        string? requested = null;
        if (settings is not null && settings.TryGetValue(SettingKey, out var asked))
        {
            requested = asked;
            if (Find(asked) is null)
            {
                Debug.LogWarning($"[Localizer] Unknown language '{asked}'; the game has {string.Join(", ", languages.Select(l => l.Code))}");
            }
        }
        var stored = Prefs.HasKey(PrefsKey) ? Prefs.GetString(PrefsKey) : null;
        var language = Choose(requested, stored, systemLanguageSource(), out var fromSystem);
        if (fromSystem && settings is not null)
        {
            Prefs.SetString(PrefsKey, language.Code);
        }
        return language;
    }

    private static string? FindTables(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "i18n");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
