/*
 * Builds and places the images drawn over or under the cells: word bars, letter markers and the
 * containers that hold them. Initialize uses the builders once for the containers, the marker
 * template and the selection bar, and CreateBar runs again for each found word. The placing
 * methods copy anchored positions from cells, so they need _cellSize, _scale and the cell layout
 * to be up to date.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.UI;

namespace Corvel.WordSearch;

public partial class CharacterGrid
{
    private void PlaceBar(Image bar, CharacterGridItem a, CharacterGridItem b)
    {
        var spriteHeight = highlightSprite?.size.Y ?? 0f;
        // With no sprite, or one without height, the largest cell size stands in, so the geometry
        // gets a usable height to scale by.
        if (spriteHeight <= 0)
        {
            spriteHeight = maxCellSize;
        }
        // The extra thickness shrinks with the cells: a cell size of 60, an extra of 10 and a
        // scale of 0.5 give a bar 65 thick.
        var p = GridGeometry.PlaceBar(a.rectTransform!.anchoredPosition, b.rectTransform!.anchoredPosition,
            _cellSize + highlightExtraSize * _scale, spriteHeight);
        var rt = bar.rectTransform;
        rt.anchoredPosition = p.position;
        // Unit depth rather than zero keeps the bar's matrix invertible for hit tests and point conversions.
        rt.localScale = new Vector3(p.scale, p.scale, 1f);
        rt.sizeDelta = p.size;
        rt.localEulerAngles = new Vector3(0f, 0f, p.rotation);
    }

    private void PlaceMarker(GameObject marker, CharacterGridItem cell)
    {
        var rt = (RectTransform)marker.transform;
        var side = highlightLetterSize * _scale;
        rt.sizeDelta = new Vector2(side, side);
        rt.anchoredPosition = cell.rectTransform!.anchoredPosition;
    }

    private Image CreateBar(RectTransform container, Color color)
    {
        var go = new GameObject("highlight", typeof(RectTransform));
        go.transform.SetParent(container, false);
        var rt = (RectTransform)go.transform;
        // Anchored at the top left with a centred pivot, the frame in which cell positions are
        // copied to the bar; other anchors would shift it off its letters.
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        var image = go.AddComponent<Image>();
        image.sprite = highlightSprite;
        image.type = Image.Type.Sliced;
        image.fillCenter = true;
        image.color = color;
        // Touches must reach the grid's own graphic and not stop at a bar.
        image.raycastTarget = false;
        FoundWordCue.Apply(image, ColorBlind);
        return image;
    }

    private GameObject MarkerTemplate(Transform parent)
    {
        var go = new GameObject("highlight_letter", typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        var image = go.AddComponent<Image>();
        image.sprite = highlightLetterSprite;
        image.color = highlightLetterColor;
        image.raycastTarget = false;
        go.SetActive(false);
        return go;
    }

    private RectTransform Container(string containerName)
    {
        var go = new GameObject(containerName, typeof(RectTransform));
        go.transform.SetParent(transform, false);
        var rt = (RectTransform)go.transform;
        // Filling the grid gives the containers one common rectangle, so a cell's position means
        // the same place in each.
        rt.Stretch();
        return rt;
    }
}
