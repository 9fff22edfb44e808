/*
 * Selects which JsonNode accessors yield data, with Absent kept distinct from a JSON null.
 */
namespace Corvel;

public enum JsonNodeKind
{
    Absent,
    Object,
    Array,
    String,
    Number,
    Boolean,
    Null,
}
