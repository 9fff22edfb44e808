using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Controls;

/// <summary>Turns best fit on for a label, between a readable minimum and its designed size.</summary>
public sealed class TextFit : MonoBehaviour
{
    public int minSize = 18;

    protected override void Awake()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.resizeTextMaxSize = (int)text.fontSize;
            text.resizeTextMinSize = minSize;
            text.resizeTextForBestFit = true;
        }
    }
}
