using System.Collections;
using System.Globalization;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordConnect;

/// <summary>The button counting the extra words found on this level.</summary>
public sealed class ExtraWords : UIComponentBase
{
    public Text? extraWordsText;
    private Coroutine? _shake;

    public void SetCount(int n)
    {
        if (extraWordsText)
        {
            extraWordsText!.text = n.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void PlayAlreadyFound()
    {
        // A second press mid-shake starts from where the first began, so the button never creeps sideways.
        if (_shake is not null)
        {
            return;
        }
        _shake = StartCoroutine(AlreadyFoundRoutine());
    }

    private IEnumerator AlreadyFoundRoutine()
    {
        var x0 = GetRect().anchoredPosition.X;
        foreach (var dx in new[] { 10f, -10f, 10f, -10f, 0f })
        {
            UIAnimation.PositionX(GetRect(), x0 + dx, 0.05f).Play();
            yield return new WaitForSeconds(0.05f);
        }
        _shake = null;
    }
}
