using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>Takes back the last found word; greyed while there is none to take back or blocks are still moving.</summary>
public sealed class UndoButton : MonoBehaviour
{
    public Button? button;
    public GameController? controller;

    protected override void Awake() => button?.onClick.AddListener(OnClick);

    protected override void Update()
    {
        var can = controller is not null && controller.CanUndo;
        if (button is not null && button.interactable != can)
        {
            button.interactable = can;
        }
    }

    private void OnClick() => controller?.UndoLastWord();
}
