using Gridfinder.Engine.Audio;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Vexa;

/// <summary>Plays the sound master's click (or a clip of its own) when the button on its object is pressed.</summary>
public sealed class ButtonClickSound : MonoBehaviour
{
    public AudioClip? clickSound;

    protected override void Start()
    {
        if (GetComponent<Button>() is not { } button)
        {
            return;
        }
        button.onClick.RemoveListener(OnClick);
        button.onClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (SoundMaster.Instance is { } master)
        {
            master.PlayClip(0f, clickSound ?? master.buttonClick);
        }
    }
}
