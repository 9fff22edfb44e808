/*
 * Builds the row of three hint buttons and the round extra-words button. Each hint button passes
 * its id to UseHint when pressed, and carries a HintButton component wired to the badge and price
 * nodes made here, which it then updates itself. The extra-words button is a stack of circles
 * around a radial fill that starts empty; its component and its rectangle go back to the caller.
 */
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>Builds the bar under the board: a button per hint with its count and price, and the extra-words button whose ring fills.</summary>
public static class HintButtonsKit
{
    /// <summary>Fills <paramref name="bottom"/>; <paramref name="extraMarker"/> is where found extra words fly to.</summary>
    public static ExtraWordsButton Build(UiNode bottom, out RectTransform extraMarker)
    {
        // Each entry is an id, an icon and a horizontal offset. Offsets 200 apart with buttons 170
        // wide leave gaps of 30; the extra-words button at 290 stands a little further off, with a
        // gap of 50.
        var hints = new[] { (HintInfo.Letter, Icons.Hint, -330f), (HintInfo.Tile, Icons.Find("grid_view"), -130f), (HintInfo.Shuffle, Icons.Refresh, 70f) };
        foreach (var (id, icon, x) in hints)
        {
            HintButtonNode(bottom, id, icon, x);
        }
        return ExtraWordsButtonNode(bottom, out extraMarker);
    }

    private static void HintButtonNode(UiNode bottom, string id, string icon, float x)
    {
        var button = Ui.Node("Hint " + id, bottom).Size(170, 170).Pos(x, 0)
            .HintButton(icon, Palette.Secondary, out var parts, TypeScale.Button, () => WordBlocksGameManager.Instance?.UseHint(id),
                costWidth: 130, costHeight: 56, costDrop: 20, coinSize: 46, coinInset: 6)
            .With<ThemeColorBehaviour>(c => c.id = ThemeKit.AccentId);
        var hintButton = button.Go.AddComponent<HintButton>();
        // HintButton looks the hint up by this id in Start, so it has to be set while the button
        // is being built.
        hintButton.hintId = id;
        var amount = Ui.Node("Amount", button).Anchor(Pin.TopRight, 70, 70, -6, -6).Sprite(Sprites.Circle, Palette.Danger);
        // The 0 is a placeholder until HintButton.Refresh writes the real stock and decides
        // whether this badge or the price pill shows.
        Ui.Node("Text", amount).Fill().Text("0", TypeScale.Small, Palette.TextLight, out var amountText);
        hintButton.amountContainer = amount.Go;
        hintButton.amountText = amountText;
        hintButton.costContainer = parts.CostPill.Go;
        hintButton.costText = parts.Cost;
    }

    private static ExtraWordsButton ExtraWordsButtonNode(UiNode bottom, out RectTransform marker)
    {
        var node = Ui.Node("ExtraWords", bottom).Anchor(Pin.Center, 170, 170, 290, 0).PivotCentre();
        node.Sprite(Sprites.Circle, Palette.Panel, raycastTarget: true).With<Button>(out var button);
        button.onClick.AddListener(() => WordBlocksGameManager.Instance?.ShowExtraWordsPopup());
        node.Go.AddComponent<ButtonSound>();
        // The whole ring shows as a faint track, so its filled part reads as progress rather than a stray arc.
        node.Child("Track", t => t.Fill(8, 8, 8, 8).Sprite(Sprites.Circle, Palette.PanelBorder));
        // Uses the same insets as the track, so the filled part lies exactly over it.
        node.Child("Ring", out var ring, r => r.Fill(8, 8, 8, 8).Sprite(Sprites.Circle, Palette.Success)
            .With<ThemeColorBehaviour>(c => c.id = ThemeKit.AccentId));
        var fill = ring.Get<Image>();
        // Fill method and amount act on a Filled image only; at 0 no part of the ring shows, at
        // 0.5 half the circle does.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillAmount = 0;
        // Added after the ring so that it covers the ring's middle. Insets of 26 against 8 leave a
        // visible band 18 wide.
        node.Child("Inner", i => i.Fill(26, 26, 26, 26).Sprite(Sprites.Circle, Palette.Panel));
        node.Child("Icon", i => i.Fill().Icon(Icons.Find("auto_stories"), 72, Palette.TextDark));
        var extra = node.Go.AddComponent<ExtraWordsButton>();
        extra.ringFill = fill;
        extra.ringAnimDuration = 0.5f;
        marker = node.Rect;
        return extra;
    }
}
