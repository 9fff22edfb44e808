namespace Corvel;

/// <summary>One value of a manager's saved state: an integer, a boolean, a string, a list or a <see cref="SaveDictionary"/>.</summary>
/// <remarks>A missing value is a null reference; it may sit in a list or a dictionary but <see cref="Json.Write(SaveValue?)"/> refuses it.</remarks>
public sealed class SaveValue
{
    private readonly int _integer;
    private readonly bool _boolean;
    private readonly string? _string;
    private readonly IReadOnlyList<SaveValue?>? _list;
    private readonly SaveDictionary? _dictionary;

    private SaveValue(SaveValueKind kind, int integer = 0, bool boolean = false, string? text = null,
        IReadOnlyList<SaveValue?>? list = null, SaveDictionary? dictionary = null)
    {
        Kind = kind;
        _integer = integer;
        _boolean = boolean;
        _string = text;
        _list = list;
        _dictionary = dictionary;
    }

    public SaveValueKind Kind { get; }

    public int AsInt => _integer;

    public bool AsBool => _boolean;

    public string AsString => _string ?? string.Empty;

    public IReadOnlyList<SaveValue?> AsList => _list ?? [];

    public SaveDictionary? AsDictionary => _dictionary;

    public static SaveValue Of(int value) => new(SaveValueKind.Integer, integer: value);

    public static SaveValue Of(bool value) => new(SaveValueKind.Boolean, boolean: value);

    public static SaveValue Of(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(SaveValueKind.String, text: value);
    }

    public static SaveValue Of(SaveDictionary value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(SaveValueKind.Dictionary, dictionary: value);
    }

    /// <summary>A list holding a snapshot of <paramref name="items"/>; later changes to the source do not show.</summary>
    public static SaveValue List(IEnumerable<SaveValue?> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        return new(SaveValueKind.List, list: items.ToArray());
    }

    public static SaveValue List(params SaveValue?[] items) => List((IEnumerable<SaveValue?>)items);

    public static SaveValue Strings(IEnumerable<string> items) => List(items.Select(Of));

    public static SaveValue Ints(IEnumerable<int> items) => List(items.Select(Of));

    public static implicit operator SaveValue(int value) => Of(value);

    public static implicit operator SaveValue(bool value) => Of(value);

    public static implicit operator SaveValue(string value) => Of(value);

    public static implicit operator SaveValue(SaveDictionary value) => Of(value);
}
