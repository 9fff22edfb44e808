/*
 * Builds the popup's node tree in code and wires the resulting components into the fields that
 * DailyGiftPopup and GiftBox work with. BuildPopup creates the panel, the message and the
 * animation marker, then calls Box three times. The boxes join giftBoxes from left to right, so
 * their list index matches their place on screen.
 */
using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Localization;
using Gridfinder.Engine.UI;

namespace Corvel.WordBlocks;

/// <summary>Builds the daily gift popup: three closed boxes to pick from, each opening its lid on the gift inside.</summary>
public static class GiftBoxKit
{
    public static DailyGiftPopup BuildPopup(PopupManager popups)
    {
        var gift = FrameworkKit.AddPopup<DailyGiftPopup>(popups, DailyGiftManager.PopupId, Localizer.Get("daily_gift"), new Vector2(900, 820), out var giftPanel);
        giftPanel.Child("Message", m => m.Anchor(Stretch.Top, 70, 160).Text(Localizer.Get("pick_a_box"), TypeScale.Body, Palette.TextMuted, bold: false, minSize: 26));
        giftPanel.Child("Marker", out var marker, m => m.Anchor(Pin.Center, 10, 10, 0, -40));
        gift.giftAnimMarker = marker.Rect;
        for (var i = 0; i < 3; i++)
        {
            gift.giftBoxes.Add(Box(giftPanel, i));
        }
        return gift;
    }

    private static GiftBox Box(UiNode panel, int index)
    {
        // Indexes 0, 1 and 2 pick category colours 1, 3 and 5.
        var colour = Palette.Category(index * 2 + 1);
        // The middle box is centred: the X offsets are -270, 0 and 270, and a width of 220 leaves
        // 50 between neighbours.
        var node = Ui.Node("Box " + index, panel).Anchor(Pin.Center, 220, 220, (index - 1) * 270, -80).PivotCentre();
        node.Child("Body", out var body, b => b.Fill(10, 0, 10, 70).Sprite(Sprites.TileRaised, colour, raycastTarget: true).With<Button>());
        node.Child("Gift", out var giftImage, g => g.Anchor(Pin.Center, 140, 140, 0, 40).Sprite(Sprites.Coin, Color.white));
        node.Child("Amount", out var amount, a => a.Anchor(Pin.Bottom, 220, 70, 0, -20).Text("x50", TypeScale.Subheading, Palette.TextDark));
        // Added after the gift and the amount so that it draws over them. Its CanvasGroup lets the
        // lid and the ribbon inside it fade as one.
        node.Child("Lid", out var lid, l => l.Anchor(Stretch.Top, 80, 0).Sprite(Sprites.TileRaised, Palette.Darken(colour, 0.15f)).With<CanvasGroup>());
        lid.Child("Ribbon", r => r.Anchor(Stretch.Vertical, 36).Sprite(Sprites.Tile, Palette.Accent));
        var box = node.Go.AddComponent<GiftBox>();
        box.button = body.Get<Button>();
        // GiftBox moves this rectangle, whose offset of 0 matches the rest position that Close
        // restores.
        box.lid = lid.Rect;
        box.giftImage = giftImage.Get<Image>();
        box.amountText = amount.Get<Text>();
        return box;
    }
}
