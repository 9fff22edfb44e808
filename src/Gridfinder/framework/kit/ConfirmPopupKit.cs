using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;

namespace Corvel;

/// <summary>A yes-or-no question as a popup of a game's popup manager: the answer is "yes" or the popup is cancelled.</summary>
public static class ConfirmPopupKit
{
    public const string RestartLevelId = "restart_level";
    public const string YesAction = "yes";

    /// <summary>The question "restart the level?" every game asks before it starts a level over.</summary>
    public static Popup RestartLevel(PopupManager popups) => Build(popups, RestartLevelId, "restart_title", "restart_body", "restart", "cancel");

    public static Popup Build(PopupManager popups, string id, string titleKey, string bodyKey, string yesKey, string noKey)
    {
        var popup = FrameworkKit.AddPopup<Popup>(popups, id, "", new Vector2(860f, 700f), out var panel);
        Ui.Node("Heading", panel).Anchor(Stretch.Top, 110f, 50f).Text("", TypeScale.Heading, Palette.TextDark, minSize: 32).Localized(titleKey);
        Ui.Node("Body", panel).Fill(60f, 250f, 60f, 190f).Text("", TypeScale.Body, Palette.TextMuted, out var body, bold: false, minSize: 24).Localized(bodyKey);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        Ui.Node("No", panel).Anchor(Pin.Bottom, 340f, 140f, -190f, 70f)
            .TextButton("", Palette.Secondary, out var no, TypeScale.ButtonSmall, TypeScale.Small, () => popup.Hide(true), sound: true);
        no.Label.Localized(noKey);
        Ui.Node("Yes", panel).Anchor(Pin.Bottom, 340f, 140f, 190f, 70f)
            .TextButton("", Palette.Danger, out var yes, TypeScale.ButtonSmall, TypeScale.Small, () => popup.HideWithAction(YesAction), sound: true);
        yes.Label.Localized(yesKey);
        return popup;
    }

    /// <summary>Shows the question and runs <paramref name="confirmed"/> only on "yes".</summary>
    public static void Ask(PopupManager? popups, string id, Action confirmed)
    {
        if (popups is null)
        {
            return;
        }
        popups.Show(id, null, (cancelled, outData) =>
        {
            if (!cancelled && outData is [YesAction, ..])
            {
                confirmed();
            }
        });
    }
}
