namespace Corvel;

/// <summary>A row of a recycled list: made once with <see cref="Initialize"/>, set up for each data object it shows.</summary>
public abstract class RecyclableListItem<T> : ClickableListItem
{
    public virtual void Initialize(T dataObject)
    {
    }

    public abstract void Setup(T dataObject);

    public virtual void Removed()
    {
    }
}
