namespace Corvel.WordSearch;

/// <summary>Writes a parsed tree back as saved values, so a saved board that was never opened is stored as it was read.</summary>
public static class RawJson
{
    /// <remarks>Numbers are written as integers (boards hold nothing else); nulls cannot be saved and are left out.</remarks>
    public static SaveValue? ToSaveValue(JsonNode node) => node.Kind switch
    {
        JsonNodeKind.Object => SaveValue.Of(ToDictionary(node)),
        JsonNodeKind.Array => SaveValue.List(node.Select(e => ToSaveValue(e.Value)).Where(v => v is not null)),
        JsonNodeKind.String => SaveValue.Of(node.AsString),
        JsonNodeKind.Number => SaveValue.Of(node.AsInt),
        JsonNodeKind.Boolean => SaveValue.Of(node.AsBool),
        _ => null,
    };

    public static SaveDictionary ToDictionary(JsonNode node)
    {
        var dictionary = new SaveDictionary();
        foreach (var (key, member) in node)
        {
            var value = ToSaveValue(member);
            if (value is not null)
            {
                dictionary[key] = value;
            }
        }
        return dictionary;
    }
}
