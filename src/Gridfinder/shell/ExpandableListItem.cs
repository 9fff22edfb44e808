using Gridfinder.Engine.Core;

namespace Gridfinder.Shell;

/// <summary>A row of an <see cref="ExpandableList{T}"/> that can grow to show more and shrink back.</summary>
public abstract class ExpandableListItem<T> : MonoBehaviour
{
    public int index;
    public ExpandableList<T>? list;
    public bool isExpanded;

    /// <summary>The first use of a newly made row object.</summary>
    public virtual void Initialize(T dataObject)
    {
    }

    public abstract void Setup(T dataObject, bool isExpanded);

    public virtual void OnCollapsed()
    {
    }

    /// <summary>The row went back to the pool.</summary>
    public virtual void Removed()
    {
    }

    /// <summary>The list jumped to this row.</summary>
    public virtual void OnShown()
    {
    }

    public void Expand(float extraHeight) => list?.ExpandListItem(index, extraHeight);

    public void Collapse() => list?.CollapseListItem(index, false);
}
