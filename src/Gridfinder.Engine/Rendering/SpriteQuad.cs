using System.Numerics;
using Gridfinder.Engine.Core;

namespace Gridfinder.Engine.Rendering;

/// <summary>A piece of sprite geometry: four corners and their texture coordinates, in <see cref="DrawQuad"/> order.</summary>
/// <remarks>Corners run top-left, top-right, bottom-right, bottom-left on screen; a triangle repeats its last corner.</remarks>
public struct SpriteQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;

    public static SpriteQuad Axis(Rect position, Rect uv) => new()
    {
        P0 = new Vector2(position.xMin, position.yMin),
        P1 = new Vector2(position.xMax, position.yMin),
        P2 = new Vector2(position.xMax, position.yMax),
        P3 = new Vector2(position.xMin, position.yMax),
        Uv0 = new Vector2(uv.xMin, uv.yMin),
        Uv1 = new Vector2(uv.xMax, uv.yMin),
        Uv2 = new Vector2(uv.xMax, uv.yMax),
        Uv3 = new Vector2(uv.xMin, uv.yMax),
    };

    /// <summary>Appends quads to a draw list with one texture, colour and clip.</summary>
    public static void Emit(ReadOnlySpan<SpriteQuad> quads, Texture texture, Color32 color, Rect? clip, DrawList drawList)
    {
        foreach (ref readonly var s in quads)
        {
            ref var q = ref drawList.Add();
            q.Texture = texture;
            q.SetGeometry(s);
            q.Color = color;
            q.HasClip = clip.HasValue;
            q.Clip = clip.GetValueOrDefault();
        }
    }
}
