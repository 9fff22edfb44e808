using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Art.Controls;

/// <summary>Runs a radial fill round and back, with its percentage on <see cref="label"/>, so the fill shows every stage.</summary>
public sealed class RadialSweep : MonoBehaviour
{
    public Text? label;
    private Image? _image;
    private int _shown = -1;

    private static readonly string[] s_percent = Enumerable.Range(0, 101).Select(p => $"{p}%").ToArray();

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image is null)
        {
            return;
        }
        var t = 0.55f + 0.35f * MathF.Sin(Time.unscaledTime * 0.8f);
        _image.fillAmount = Math.Clamp(t, 0f, 1f);
        var percent = (int)MathF.Round(_image.fillAmount * 100);
        if (label is not null && percent != _shown)
        {
            _shown = percent;
            label.text = s_percent[Math.Clamp(percent, 0, 100)];
        }
    }
}
