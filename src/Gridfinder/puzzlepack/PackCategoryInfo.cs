/*
 * Holds the name that a category row shows for itself.
 */
namespace Corvel;

public sealed class PackCategoryInfo
{
    public string name = "";
}
