using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordConnect;

/// <summary>The home screen's two blocks: the title over the actions when tall, side by side when wide.</summary>
/// <remarks>Sits on the screen; the column it sizes shrinks itself to fit (a <see cref="ScaleToFit"/>).</remarks>
public sealed class HomeLayout : OrientationLayout
{
    public RectTransform? column;
    public RectTransform? hero;
    public RectTransform? actions;

    protected override bool Accepts(ref Vector2 size) => column is not null && hero is not null && actions is not null;

    protected override void Portrait(Vector2 size)
    {
        column!.sizeDelta = new Vector2(1080, 1720);
        PlaceAt(hero, new Vector2(0.5f, 1), new Vector2(0, -90));
        PlaceAt(actions, new Vector2(0.5f, 1), new Vector2(0, -920));
    }

    protected override void Landscape(Vector2 size)
    {
        column!.sizeDelta = new Vector2(2100, 860);
        PlaceAt(hero, new Vector2(0, 0.5f), Vector2.Zero);
        PlaceAt(actions, new Vector2(1, 0.5f), Vector2.Zero);
    }
}
