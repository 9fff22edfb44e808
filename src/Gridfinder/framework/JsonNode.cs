using System.Collections;
using System.Globalization;

namespace Corvel;

/// <summary>One node of a parsed JSON tree, read through forgiving accessors.</summary>
/// <remarks>
/// A lookup that finds nothing returns <see cref="Absent"/>, and every lookup on an absent node is absent again, so a
/// loader can read a deep path of a missing section and get zeros, false, empty texts and empty collections.
/// The tree is read-only once parsed.
/// </remarks>
public sealed class JsonNode : IEnumerable<KeyValuePair<string, JsonNode>>
{
    public static readonly JsonNode Absent = new(JsonNodeKind.Absent);

    private static readonly JsonNode EmptyArray = new(JsonNodeKind.Array);
    private static readonly JsonNode EmptyObject = new(JsonNodeKind.Object);

    private readonly string _text = string.Empty;
    private readonly double _number;
    private readonly bool _boolean;
    private List<KeyValuePair<string, JsonNode>>? _members;
    private Dictionary<string, int>? _memberIndex;
    private List<JsonNode>? _elements;

    private JsonNode(JsonNodeKind kind, string text = "", double number = 0, bool boolean = false)
    {
        Kind = kind;
        _text = text;
        _number = number;
        _boolean = boolean;
    }

    public JsonNodeKind Kind { get; }

    public bool IsAbsent => Kind == JsonNodeKind.Absent;

    public bool IsNull => Kind == JsonNodeKind.Null;

    public JsonNode this[string key]
    {
        get
        {
            if (Kind != JsonNodeKind.Object || _memberIndex is null || !_memberIndex.TryGetValue(key, out var i))
            {
                return Absent;
            }
            return _members![i].Value;
        }
    }

    public JsonNode this[int index]
    {
        get
        {
            if (Kind != JsonNodeKind.Array || _elements is null || index < 0 || index >= _elements.Count)
            {
                return Absent;
            }
            return _elements[index];
        }
    }

    public int Count => Kind switch
    {
        JsonNodeKind.Object => _members?.Count ?? 0,
        JsonNodeKind.Array => _elements?.Count ?? 0,
        _ => 0,
    };

    public int AsInt => Kind switch
    {
        JsonNodeKind.Number => Truncate(_number),
        JsonNodeKind.String => TryReadNumber(_text, out var value) ? Truncate(value) : 0,
        _ => 0,
    };

    public double AsDouble => Kind switch
    {
        JsonNodeKind.Number => _number,
        JsonNodeKind.String => TryReadNumber(_text, out var value) ? value : 0,
        _ => 0,
    };

    public float AsFloat => (float)AsDouble;

    public bool AsBool => Kind switch
    {
        JsonNodeKind.Boolean => _boolean,
        JsonNodeKind.Number => _number != 0,
        JsonNodeKind.String => _text.Equals("true", StringComparison.OrdinalIgnoreCase)
            || (!_text.Equals("false", StringComparison.OrdinalIgnoreCase) && _text.Length > 0),
        _ => false,
    };

    /// <summary>The text of a string, the source text of a number, "true"/"false" for a boolean; empty otherwise.</summary>
    public string AsString => Kind switch
    {
        JsonNodeKind.String or JsonNodeKind.Number => _text,
        JsonNodeKind.Boolean => _boolean ? "true" : "false",
        _ => string.Empty,
    };

    /// <summary>This node when it is an array, an empty array when absent, otherwise null.</summary>
    public JsonNode? AsArray => Kind switch
    {
        JsonNodeKind.Array => this,
        JsonNodeKind.Absent => EmptyArray,
        _ => null,
    };

    /// <summary>This node when it is an object, an empty object when absent, otherwise null.</summary>
    public JsonNode? AsObject => Kind switch
    {
        JsonNodeKind.Object => this,
        JsonNodeKind.Absent => EmptyObject,
        _ => null,
    };

    public bool HasKey(string key) => Kind == JsonNodeKind.Object && _memberIndex is not null && _memberIndex.ContainsKey(key);

    /// <summary>Members of an object as (key, member) in text order, elements of an array as (empty key, element); nothing otherwise.</summary>
    public IEnumerator<KeyValuePair<string, JsonNode>> GetEnumerator()
    {
        if (Kind == JsonNodeKind.Object && _members is not null)
        {
            foreach (var member in _members)
            {
                yield return member;
            }
        }
        else if (Kind == JsonNodeKind.Array && _elements is not null)
        {
            foreach (var element in _elements)
            {
                yield return new(string.Empty, element);
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Kind switch
    {
        JsonNodeKind.Object => $"{{object of {Count}}}",
        JsonNodeKind.Array => $"[array of {Count}]",
        JsonNodeKind.Null => "null",
        JsonNodeKind.Absent => "(absent)",
        _ => AsString,
    };

    internal static JsonNode NewObject() => new(JsonNodeKind.Object);

    internal static JsonNode NewArray() => new(JsonNodeKind.Array);

    internal static JsonNode NewString(string text) => new(JsonNodeKind.String, text);

    internal static JsonNode NewNumber(string text, double value) => new(JsonNodeKind.Number, text, value);

    internal static JsonNode NewBoolean(bool value) => new(JsonNodeKind.Boolean, boolean: value);

    internal static JsonNode NewNull() => new(JsonNodeKind.Null);

    /// <summary>A repeated key keeps its first position and takes the later value.</summary>
    internal void SetMember(string key, JsonNode value)
    {
        _members ??= [];
        _memberIndex ??= new(StringComparer.Ordinal);
        if (_memberIndex.TryGetValue(key, out var i))
        {
            _members[i] = new(key, value);
            return;
        }
        _memberIndex[key] = _members.Count;
        _members.Add(new(key, value));
    }

    internal void AddElement(JsonNode value) => (_elements ??= []).Add(value);

    private static bool TryReadNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    // Saturate instead of relying on the platform's out-of-range cast, which differs between runtimes.
    private static int Truncate(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }
        if (value >= int.MaxValue)
        {
            return int.MaxValue;
        }
        if (value <= int.MinValue)
        {
            return int.MinValue;
        }
        return (int)value;
    }
}
