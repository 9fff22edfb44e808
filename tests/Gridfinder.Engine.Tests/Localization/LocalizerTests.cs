/*
 * Runs Localizer against small tables written to a temporary directory, covering lookup,
 * formatting, language changes and the choice of language at start. Localizer keeps its settings
 * in statics, so the constructor replaces the table directory and system language, and Dispose
 * puts the earlier values back. Both must be in place before TestHost.Create, which picks the
 * language of the run.
 */
using Gridfinder.Engine.Headless;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.Storage;

namespace Gridfinder.Engine.Tests.Localization;

public sealed class LocalizerTests : IDisposable
{
    private readonly string _tables = Path.Combine(Path.GetTempPath(), "gridfinder-i18n", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the test replaced them.
    /// </summary>
    private readonly string? _shippedTables = Localizer.tablesDirectory;
    private readonly Func<string> _system = Localizer.systemLanguageSource;

    public LocalizerTests()
    {
        Directory.CreateDirectory(_tables);
        File.WriteAllText(Path.Combine(_tables, "en.json"), """{ "play": "Play", "level_n": "Level {0}", "only_en": "Only English" }""");
        File.WriteAllText(Path.Combine(_tables, "fr.json"), """{ "play": "Jouer", "level_n": "Niveau {0}" }""");
        // The number where a string belongs makes "play" unusable in Italian, so its lookup has to
        // fall back to English.
        File.WriteAllText(Path.Combine(_tables, "it.json"), """{ "play": 3 }""");
        Localizer.tablesDirectory = _tables;
        Localizer.systemLanguageSource = static () => "English";
    }

    public void Dispose()
    {
        Localizer.tablesDirectory = _shippedTables;
        Localizer.systemLanguageSource = _system;
        Directory.Delete(_tables, recursive: true);
    }

    // language, key -> text shown
    public static TheoryData<string, string, string> Lookups => new()
    {
        { "fr", "play", "Jouer" },
        { "fr", "only_en", "Only English" },
        { "fr", "nowhere", "nowhere" },
        { "en", "nowhere", "nowhere" },
        { "it", "play", "Play" },
    };

    [Theory, MemberData(nameof(Lookups))]
    public void A_missing_key_falls_back_to_English_then_to_the_key_and_is_logged_once(string code, string key, string expected)
    {
        using var host = TestHost.Create();
        Localizer.SetLanguage(code);

        Assert.Equal(expected, Localizer.Get(key));
        // The second lookup must give the same text without a second log entry.
        Assert.Equal(expected, Localizer.Get(key));

        // "Jouer" is the one row found in its own language; the other rows each log one miss, even
        // where English supplies the text.
        var found = code == "fr" && key == "play";
        Assert.Equal(found ? 0 : 1, host.Log.Count($"[Localizer] Missing key '{key}'"));
    }

    [Fact]
    public void A_pattern_is_filled_in_the_current_language()
    {
        using var host = TestHost.Create();
        Localizer.SetLanguage(Localizer.French);
        Assert.Equal("Niveau 12", Localizer.Format("level_n", 12));
    }

    [Fact]
    public void Changing_language_raises_the_event_once_stores_the_choice_and_ignores_unknown_languages()
    {
        using var host = TestHost.Create();
        var seen = new List<string>();
        Localizer.languageChanged += l => seen.Add(l.Name);

        // A regional code resolves to its base language. Naming French again still returns true
        // but raises no second event, while an unknown language returns false and leaves French in
        // place.
        Assert.True(Localizer.SetLanguage("fr-CA"));
        Assert.True(Localizer.SetLanguage("French"));
        Assert.False(Localizer.SetLanguage("German"));

        Assert.Equal(["French"], seen);
        Assert.Equal("French", Localizer.currentLanguage);
        // The short code is stored, not the name given by the caller.
        Assert.Equal("fr", Prefs.GetString(Localizer.PrefsKey));
    }

    // host setting, stored choice, system language -> language of the run
    public static TheoryData<string?, string?, string, string> Choices => new()
    {
        { null, null, "French", "French" },
        { null, null, "German", "English" },
        { null, "it", "French", "Italian" },
        { "fr", "it", "English", "French" },
        { "de", null, "Italian", "Italian" },
        { null, "xx", "Italian", "Italian" },
    };

    [Theory, MemberData(nameof(Choices))]
    public void The_run_language_comes_from_the_flag_then_the_stored_choice_then_the_system(
        string? requested, string? stored, string system, string expected)
    {
        // An unsupported value is passed over, not turned into English directly: "de" with nothing
        // stored goes on to the system's Italian. English is left for when no source gives a known
        // language.
        Assert.Equal(expected, Localizer.Choose(requested, stored, system, out _).Name);
    }

    [Fact]
    public void The_first_run_takes_the_system_language_and_stores_it()
    {
        // Set before the host is created, since that is when the system language is read.
        Localizer.systemLanguageSource = static () => "Italian";
        using var host = TestHost.Create();

        Assert.Equal("Italian", Localizer.currentLanguage);
        Assert.Equal("it", Prefs.GetString(Localizer.PrefsKey));
    }

    [Fact]
    public void The_language_flag_wins_for_the_run_without_being_stored()
    {
        using var host = TestHost.Create(settings: new Dictionary<string, string> { ["language"] = "fr" });

        Assert.Equal("French", Localizer.currentLanguage);
        // No key at all may be written, or a flag meant for one run would become the choice for
        // later ones.
        Assert.False(Prefs.HasKey(Localizer.PrefsKey));
    }
}
