using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Engine.UI;

public sealed partial class Image
{
    [SerializeField] private Texture? _texture;
    [SerializeField] private Rect _uvRect = new(0, 0, 1, 1);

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

    private bool TryGetSource(out ImageSource source)
    {
        if (_texture is { } tex)
        {
            source = new ImageSource(tex, _uvRect, new Vector2(tex.Width * _uvRect.width, tex.Height * _uvRect.height), Vector4.Zero, 100f);
            return true;
        }
        source = default;
        return false;
    }
}
