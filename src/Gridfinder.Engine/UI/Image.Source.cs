using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.UI;

public sealed partial class Image
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private Texture? _texture;
    [SerializeField] private Rect _uvRect = new(0, 0, 1, 1);
    [SerializeField] private Vector4 _border;

    /// <summary>What the image draws; null draws a solid rectangle of its colour (or <see cref="texture"/> if set).</summary>
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                SetLayoutDirty();
            }
        }
    }

    /// <summary>A whole texture (or <see cref="uvRect"/> of it) to draw when no sprite is set.</summary>
    public Texture? texture
    {
        get => _texture;
        set
        {
            if (_texture != value)
            {
                _texture = value;
                SetLayoutDirty();
            }
        }
    }

    /// <summary>The region of <see cref="texture"/> drawn, in texture coordinates with v = 0 at the top row.</summary>
    public Rect uvRect
    {
        get => _uvRect;
        set => _uvRect = value;
    }

    /// <summary>The 9-slice border of <see cref="texture"/>: left, bottom, right, top, in texture pixels.</summary>
    public Vector4 border
    {
        get => _border;
        set => _border = value;
    }

    private bool TryGetSource(out ImageSource source)
    {
        if (_sprite is { } sp)
        {
            source = new ImageSource(sp.texture, sp.uv, sp.rect.size, sp.border, sp.pixelsPerUnit);
            return true;
        }
        if (_texture is { } tex)
        {
            source = new ImageSource(tex, _uvRect, new Vector2(tex.Width * _uvRect.width, tex.Height * _uvRect.height), _border, 1f);
            return true;
        }
        source = default;
        return false;
    }
}
