using Gridfinder.Engine.EventSystems;

namespace Gridfinder.Engine.UI;

/// <summary>A control that raises <see cref="onClick"/> when pressed and released over it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UnityEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        onClick.Invoke();
    }

    /// <summary>Clicks from code, as a keyboard shortcut would.</summary>
    public void Press()
    {
        if (isActiveAndEnabled && IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
