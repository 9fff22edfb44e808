namespace Gridfinder.Engine.Localization;

/// <summary>A language the game ships strings for: its English name ("French") and its two-letter code ("fr").</summary>
public sealed record Language(string Name, string Code)
{
    public override string ToString() => Name;
}
