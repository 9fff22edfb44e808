/*
 * Shows one level's state on the map. MapController.Init calls SetState for each button in level
 * order, and SetState reports an active button back through MapController.Instance, where the
 * scrolling and the avatar pick it up.
 */
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Vexa;

/// <summary>A numbered level on the map: passed (with up to three stars), active, or locked.</summary>
public sealed class LevelButton : MonoBehaviour
{
    public GameObject? secondStar;
    public GameObject? firstStar;
    public GameObject? thirdStar;
    public GameObject? lockObject;
    public Button? button;
    public Text? numberText;
    /// <summary>
    /// Remembers whether the level is open, so that MapController.SetButtonsInteractable can switch
    /// buttons back on without unlocking locked ones.
    /// </summary>
    public bool isInteractable;
    public Image? face;
    public Color passedColor = Color.white;
    public Color activeColor = Color.white;
    public Color lockedColor = Color.white;

    public void SetState(bool isActive, int stars, bool isPassed)
    {
        firstStar?.SetActive(isPassed && stars > 0);
        secondStar?.SetActive(isPassed && stars > 1);
        thirdStar?.SetActive(isPassed && stars > 2);
        isInteractable = isPassed || isActive;
        if (button is not null)
        {
            button.interactable = isInteractable;
        }
        if (isActive && MapController.Instance is { } map)
        {
            // A later active button replaces an earlier one, so the order of the calls decides
            // which is kept.
            map.activeButton = this;
        }
        lockObject?.SetActive(!isPassed && !isActive);
        if (face is not null)
        {
            // Passed comes before active, so a replayed level that is both keeps the passed
            // colour.
            face.color = isPassed ? passedColor : isActive ? activeColor : lockedColor;
        }
    }
}
