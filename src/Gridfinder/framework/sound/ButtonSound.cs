using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>Gives the button on its object a click sound.</summary>
public sealed class ButtonSound : MonoBehaviour
{
    public string soundId = "button-click";

    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClicked);

    private void OnClicked() => SoundManager.PlayIfPresent(soundId);
}
