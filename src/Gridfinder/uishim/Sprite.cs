/*
 * Identifies a sprite by name alone and holds no pixels.
 */
namespace Gridfinder.Engine.UI;

public sealed class Sprite
{
    public string name = "";
}
