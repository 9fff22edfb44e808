using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.UI;

/// <summary>Walks that drawing and hit testing share.</summary>
internal static class UiTree
{
    /// <summary>
    /// The alpha, clip (world space) and raycast blocking that the ancestors of <paramref name="start"/> impose, for a
    /// canvas drawn apart from its parents' tree.
    /// </summary>
    public static void Inherited(Transform start, out float alpha, out Rect clip, out bool hasClip, out bool blocks)
    {
        alpha = 1f;
        clip = default;
        hasClip = false;
        blocks = true;
        var groupsDone = false;
        for (var t = start.parent; t is not null; t = t.parent)
        {
            var list = t.gameObject._components;
            for (var i = 1; i < list.Count; i++)
            {
                switch (list[i])
                {
                    case CanvasGroup g when !groupsDone && g.isActiveAndEnabled:
                        alpha *= g.alpha;
                        blocks &= g.blocksRaycasts;
                        groupsDone = g.ignoreParentGroups;
                        break;
                    case RectMask2D m when m.isActiveAndEnabled:
                        var r = m.WorldClip;
                        clip = hasClip ? clip.Intersect(r) : r;
                        hasClip = true;
                        break;
                }
            }
        }
    }
}
