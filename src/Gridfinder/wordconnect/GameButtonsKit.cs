using Gridfinder.Art;
using Gridfinder.Art.Parts;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;
using Gridfinder.Engine.UI.Layout;

namespace Corvel.WordConnect;

/// <summary>
/// Builds the columns of round-cornered buttons beside the wheel: shuffle and the extra-words counter on the left, the
/// three hint buttons with their prices on the right.
/// </summary>
public static class GameButtonsKit
{
    /// <summary>The left column: restart (asked first), shuffle (which turns <paramref name="wheel"/>) and the extra-words button with its count.</summary>
    public static ExtraWords BuildLeft(UiNode left, LetterWheel wheel)
    {
        ButtonColumn(left);
        IconButton(left, "Restart", Icons.Find("replay"), Palette.Primary, 150, out _,
            () => ConfirmPopupKit.Ask(PopupManager.Instance, ConfirmPopupKit.RestartLevelId, () => WordConnectGameManager.Instance?.RestartLevel()));
        IconButton(left, "Shuffle", Icons.Find("shuffle"), Palette.Secondary, 150, out _, () => wheel.Shuffle());
        IconButton(left, "ExtraWords", Icons.Find("auto_stories"), Palette.Accent, 150, out var extraButton,
            () => WordConnectGameManager.Instance?.ShowBonusWords());
        extraButton.Node.Child("Count", out var count, c => c.Anchor(Pin.TopRight, 70, 70, 14, 14).Disc(Palette.Danger));
        Ui.Node("Value", count).Fill().Text("0", TypeScale.Small, Palette.TextLight, out var countText);
        var extra = extraButton.Node.Go.AddComponent<ExtraWords>();
        extra.extraWordsText = countText;
        return extra;
    }

    /// <summary>The right column of hint buttons; their prices and the target hint's icon go to <paramref name="ui"/>.</summary>
    public static void BuildRight(UiNode right, UIController ui)
    {
        ButtonColumn(right);
        HintButton(right, "Hint", Icons.Hint, Palette.Accent, () => WordConnectGameManager.Instance?.Hint(), out var hint);
        HintButton(right, "MultiHint", Icons.Find("auto_awesome"), Palette.Primary, () => WordConnectGameManager.Instance?.MultiHint(), out var multi);
        HintButton(right, "TargetHint", Icons.Find("my_location"), Palette.Success, () => WordConnectGameManager.Instance?.TargetHint(), out var target);
        ui.coinsPerHintText = hint.Cost;
        ui.coinsPerMultiHintText = multi.Cost;
        ui.coinsPerTargetHintText = target.Cost;
        ui.hintSelectIcon = target.Icon;
        ui.hintSelectIconNormalColor = Palette.TextLight;
        ui.hintSelectIconActiveColor = Palette.Accent;
    }

    // The game screen's round-cornered square buttons stand in vertical layout groups, so they carry their size as layout too.
    public static UiNode IconButton(UiNode parent, string name, string glyph, Color color, float size, out IconButtonParts parts, Action? onClick = null) =>
        Ui.Node(name, parent).Size(size, size).LayoutSize(preferredWidth: size, preferredHeight: size)
            .IconButton(glyph, color, out parts, size * 0.55f, onClick, sound: true);

    private static UiNode HintButton(UiNode parent, string name, string glyph, Color color, Action onClick, out HintButtonParts parts) =>
        Ui.Node(name, parent).Size(150, 150).LayoutSize(preferredWidth: 150, preferredHeight: 150)
            .HintButton(glyph, color, out parts, 150 * 0.55f, onClick);

    private static void ButtonColumn(UiNode column) =>
        column.With<VerticalLayoutGroup>(v =>
        {
            v.spacing = 56;
            v.childAlignment = TextAnchor.LowerCenter;
            v.childControlWidth = false;
            v.childControlHeight = false;
            v.childForceExpandWidth = false;
            v.childForceExpandHeight = false;
            v.padding = new RectOffset(0, 0, 0, 30);
        });
}
