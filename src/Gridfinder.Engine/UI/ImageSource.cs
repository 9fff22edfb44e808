using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.UI;

/// <summary>The part of a texture an image draws: its region, pixel size, 9-slice border and pixels per unit.</summary>
/// <param name="Texture">The texture.</param>
/// <param name="Uv">The region in texture coordinates, v = 0 at the top row.</param>
/// <param name="Size">The region's size in pixels.</param>
/// <param name="Border">Left, bottom, right, top border in pixels.</param>
/// <param name="PixelsPerUnit">Texels per canvas unit.</param>
internal readonly record struct ImageSource(Texture Texture, Rect Uv, Vector2 Size, Vector4 Border, float PixelsPerUnit);
