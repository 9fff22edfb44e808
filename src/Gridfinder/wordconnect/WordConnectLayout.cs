using System.Numerics;
using Gridfinder.Engine.Core;

namespace Corvel.WordConnect;

/// <summary>Arranges the game screen for the window's shape: board over wheel when tall, board beside wheel when wide.</summary>
public sealed class WordConnectLayout : OrientationLayout
{
    public RectTransform? boardArea;
    public RectTransform? spelledArea;

    /// <summary>The target mode's instruction, shown where the spelled word would be.</summary>
    public RectTransform? targetHintArea;
    public RectTransform? wheelArea;
    public RectTransform? leftButtons;
    public RectTransform? rightButtons;

    protected override void Portrait(Vector2 size)
    {
        Place(boardArea, new(0.04f, 0.485f), new(0.96f, 0.985f));
        Place(spelledArea, new(0.05f, 0.415f), new(0.95f, 0.48f));
        Place(targetHintArea, new(0.05f, 0.415f), new(0.95f, 0.48f));
        Place(leftButtons, new(0.01f, 0.02f), new(0.17f, 0.40f));
        Place(wheelArea, new(0.17f, 0.01f), new(0.83f, 0.41f));
        Place(rightButtons, new(0.83f, 0.02f), new(0.99f, 0.40f));
    }

    protected override void Landscape(Vector2 size)
    {
        Place(boardArea, new(0.02f, 0.04f), new(0.54f, 0.97f));
        Place(spelledArea, new(0.56f, 0.84f), new(0.99f, 0.97f));
        Place(targetHintArea, new(0.56f, 0.84f), new(0.99f, 0.97f));
        Place(leftButtons, new(0.55f, 0.03f), new(0.63f, 0.82f));
        Place(wheelArea, new(0.63f, 0.03f), new(0.91f, 0.83f));
        Place(rightButtons, new(0.91f, 0.03f), new(0.99f, 0.82f));
    }
}
