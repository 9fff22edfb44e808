using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Gridfinder.Shell;

/// <summary>A button that does what the back key does.</summary>
public sealed class GoBackButton : MonoBehaviour
{
    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(() => Navigator.Instance?.OnBackPressed());
}
