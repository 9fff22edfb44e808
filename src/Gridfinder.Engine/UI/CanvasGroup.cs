using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>Fades, disables and hides from the pointer a whole subtree at once.</summary>
/// <remarks>
/// Alpha multiplies down through nested groups; <see cref="ignoreParentGroups"/> starts again from this group's own
/// values. <see cref="interactable"/> false makes buttons below inert; <see cref="blocksRaycasts"/> false lets the
/// pointer pass through every graphic below.
/// </remarks>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>Whether the groups at and above <paramref name="t"/> let its controls react.</summary>
    internal static bool AllowsInteraction(Transform t)
    {
        for (Transform? p = t; p is not null; p = p.parent)
        {
            var list = p.gameObject._components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is CanvasGroup g && g.isActiveAndEnabled)
                {
                    if (!g.interactable)
                    {
                        return false;
                    }
                    if (g.ignoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }
        return true;
    }
}
