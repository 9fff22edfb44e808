/*
 * Tells which payload of a SaveValue its factory filled in.
 */
namespace Corvel;

public enum SaveValueKind
{
    Integer,
    Boolean,
    String,
    List,
    Dictionary,
}
