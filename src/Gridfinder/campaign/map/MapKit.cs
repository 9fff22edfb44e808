using System.Numerics;
using Gridfinder.Art;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Rendering;
using Gridfinder.Engine.UI;
using Color = Gridfinder.Engine.Core.Color;

namespace Vexa;

/// <summary>The parts of a built map: its scroll view, the controller on its content and the avatar.</summary>
public sealed record MapParts(UiNode View, ScrollRect Scroll, MapController Controller, RotateAvatar Avatar);

/// <summary>
/// Builds the level map: a scroll view over a column of biomes, ten level buttons to a biome on a winding curve, the
/// first level at the bottom, and the avatar that marks the active level.
/// </summary>
public static class MapKit
{
    public const int LevelsPerBiome = 8;
    public const float BiomeHeight = 1700f;
    public const float BiomeWidth = 1080f;
    public const float ButtonSize = 150f;

    public static MapParts Build(UiNode view, int levels)
    {
        view.With<RectMask2D>();
        var map = Ui.Node("Map", view).Anchor(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)).Pivot(0.5f, 1f);
        var biomeCount = Math.Max(1, (levels + LevelsPerBiome - 1) / LevelsPerBiome);
        map.Rect.sizeDelta = new Vector2(BiomeWidth, biomeCount * BiomeHeight);
        var maker = map.Go.AddComponent<MapMaker>();
        var template = ButtonTemplate(view);
        // The list runs from the top of the map down, as the map is read; the controller turns it round.
        for (var i = 0; i < biomeCount; i++)
        {
            var fromBottom = biomeCount - 1 - i;
            var count = Math.Min(LevelsPerBiome, levels - fromBottom * LevelsPerBiome);
            maker.biomes!.Add(Biome(map, fromBottom, count, template));
        }
        maker.Arrange();
        var avatar = Avatar(map);
        var controller = map.Go.AddComponent<MapController>();
        controller.mapMaker = maker;
        view.With<ScrollRect>(out var scroll, s =>
        {
            s.content = map.Rect;
            s.horizontal = false;
            s.movementType = ScrollRect.MovementType.Clamped;
        });
        return new MapParts(view, scroll, controller, avatar);
    }

    private static Biome Biome(UiNode map, int fromBottom, int count, LevelButton template)
    {
        var node = Ui.Node($"Biome {fromBottom + 1}", map).Anchor(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)).Pivot(0.5f, 1f).Size(BiomeWidth, BiomeHeight);
        var tint = Palette.Lighten(Palette.Category(fromBottom), 0.55f);
        // Each biome clips to itself, so a biome scrolled out of view is skipped whole when drawing and hit testing.
        node.Sprite(Sprites.ButtonFlat, tint).With<RectMask2D>();
        // Soft hills give each biome some depth without art files.
        for (var h = 0; h < 3; h++)
        {
            var size = 520f + 160f * h;
            var x = (h - 1) * 380f * (fromBottom % 2 == 0 ? 1 : -1);
            Ui.Node($"Hill {h}", node).Anchor(Pin.Center, size, size, x, -BiomeHeight / 2f + 200f + 420f * h)
                .Sprite(Sprites.Circle, Palette.Lighten(Palette.Category(fromBottom), 0.35f).WithAlpha(0.35f)).Get<Image>().type = Image.Type.Simple;
        }
        var content = Ui.Node("Buttons", node).Fill();
        var curve = content.Go.AddComponent<SceneCurve>();
        var side = fromBottom % 2 == 0 ? 1f : -1f;
        // The ends stay clear of the biome's edges by a button and its stars, which the biome would clip.
        var half = BiomeHeight / 2f - ButtonSize;
        curve.SetHandles([
            new(0f, -half, 0f), new(280f * side, -half * 0.55f, 0f), new(-280f * side, 0f, 0f),
            new(280f * side, half * 0.55f, 0f), new(0f, half, 0f)]);
        var biome = node.Go.AddComponent<Biome>();
        biome.levelButtonPrefab = template;
        biome.buttonCount = count;
        biome.curve = curve;
        biome.CreateButtons(content.Rect);
        return biome;
    }

    private static LevelButton ButtonTemplate(UiNode parent)
    {
        var node = Ui.Node("LevelTemplate", parent).Anchor(Pin.Center, ButtonSize, ButtonSize);
        // Sliced sprites whose corner radius is half the size draw true circles at that size, in the template and its copies.
        var round = SpriteFactory.Shared.Circle(ButtonSize / 2f);
        Ui.Node("Shadow", node).Fill(0f, -10f, 0f, 0f).Sprite(round, Palette.Shadow);
        var face = Ui.Node("Face", node).Fill().Sprite(round, Palette.Disabled, raycastTarget: true);
        Ui.Node("Ring", node).Fill().Sprite(SpriteFactory.Shared.Ring(ButtonSize / 2f, 8f), Color.white.WithAlpha(0.85f));
        var number = Ui.Node("Number", node).Fill(10f, 10f, 10f, 10f).Text("", TypeScale.Heading, Palette.TextLight, minSize: 28);
        var lockIcon = Ui.Node("Lock", node).Anchor(Pin.Bottom, 70f, 70f, 0f, -28f);
        Disc(lockIcon, Palette.TextMuted);
        Ui.Node("Glyph", lockIcon).Fill().Label(Icons.Lock, 44f, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons);
        var stars = new GameObject[3];
        for (var s = 0; s < 3; s++)
        {
            var star = Ui.Node($"Star {s + 1}", node).Anchor(Pin.Top, 64f, 64f, (s - 1) * 60f, s == 1 ? 40f : 22f).Sprite(Sprites.Star, Palette.Star);
            stars[s] = star.Go;
        }
        node.With<Button>(out var button, b =>
        {
            b.targetGraphic = face.Get<Image>();
            b.transition = Selectable.Transition.ColorTintAndScale;
            b.pressedScale = 0.92f;
        });
        node.With<ButtonClickSound>();
        var level = node.Go.AddComponent<LevelButton>();
        level.firstStar = stars[0];
        level.secondStar = stars[1];
        level.thirdStar = stars[2];
        level.lockObject = lockIcon.Go;
        level.button = button;
        level.numberText = number.Get<Text>();
        level.face = face.Get<Image>();
        level.passedColor = Palette.Success;
        level.activeColor = Palette.Primary;
        level.lockedColor = Palette.Disabled;
        node.Go.SetActive(false);
        return level;
    }

    private static void Disc(UiNode node, Color color) => node.Sprite(SpriteFactory.Shared.Circle(node.Rect.sizeDelta.X / 2f), color);

    private static RotateAvatar Avatar(UiNode map)
    {
        // Anchored at the map's middle, so the avatar turns to point from below in the upper half.
        var avatar = Ui.Node("Avatar", map).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)).Size(10f, 10f);
        var arm = Ui.Node("Arm", avatar).Anchor(Pin.Center, 80f, 80f, 0f, 112f);
        var marker = Ui.Node("Marker", arm).Fill();
        Disc(Ui.Node("Shadow", marker).Anchor(Pin.Center, 80f, 80f, 0f, -5f), Palette.Shadow);
        Disc(Ui.Node("Face", marker).Anchor(Pin.Center, 80f, 80f), Palette.Accent);
        Ui.Node("Glyph", marker).Anchor(Pin.Center, 80f, 80f).Label(Icons.Star, 52f, Palette.TextLight, TextAnchor.MiddleCenter, FontLibrary.Default.Icons);
        var rotate = avatar.Go.AddComponent<RotateAvatar>();
        rotate.upright = marker.Rect;
        return rotate;
    }
}
