/*
 * Adds to Graphic the string to show, empty until set.
 */
namespace Gridfinder.Engine.UI;

public class Text : Graphic
{
    public string text = "";
}
