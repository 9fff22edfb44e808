using Gridfinder.Engine.Core;

namespace Gridfinder.Shell;

/// <summary>Runs an expandable list's per-frame layout while one of its rows changes height.</summary>
public sealed class ExpandableListDriver : MonoBehaviour
{
    public Action? onLateUpdate;

    protected override void LateUpdate() => onLateUpdate?.Invoke();
}
