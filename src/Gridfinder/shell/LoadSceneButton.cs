using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

/// <summary>A button that opens a named page or popup through the navigator while it is enabled.</summary>
public sealed class LoadSceneButton : MonoBehaviour
{
    public string sceneName = "";
    public bool _autoNavigateIfFirstTime;

    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable() => _button?.onClick.AddListener(Navigate);

    protected override void OnDisable() => _button?.onClick.RemoveListener(Navigate);

    private void Navigate() => Navigator.Instance?.GoTo(sceneName, null, null, false, false);
}
