using Gridfinder.Engine.Core;
using Gridfinder.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gridfinder.Engine.Raylib;

public sealed unsafe partial class RaylibBackend
{
    private readonly QuadBatcher _batcher = new();
    private int _batches;
    private int _drawnWidth;
    private int _drawnHeight;
    private long _drawnAt;
    private int _skippedFrames;

    public void Present(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var unchanged = ShowsAlready(drawList, started);
        if (!unchanged)
        {
            // Kept so a screenshot taken after this frame shows it, and so the next frame can be compared with it.
            _lastFrame.CopyFrom(drawList);
            RL.BeginDrawing();
            Draw(drawList);
            RL.EndDrawing();
            _textures.EndFrame();
            _drawnWidth = Width;
            _drawnHeight = Height;
            _drawnAt = started;
        }
        _skippedFrames = unchanged ? _skippedFrames + 1 : 0;
        TracePresent(started);
        SampleInput();
        WaitForNextFrame(idle: unchanged);
    }

    /// <summary>Frames in a row whose drawing matched the one on screen and was not drawn again.</summary>
    public int SkippedFrames => _skippedFrames;

    // Drawing the same list again would put the same pixels on screen: the window keeps the last frame, so an
    // unchanged frame costs no drawing at all. A redraw a second keeps a window uncovered by another one fresh.
    private bool ShowsAlready(DrawList drawList, long now)
    {
        if (_drawnAt == 0 || now - _drawnAt > System.Diagnostics.Stopwatch.Frequency || Width != _drawnWidth || Height != _drawnHeight
            || !drawList.SameAs(_lastFrame))
        {
            return false;
        }
        Texture? checkedTexture = null;
        foreach (ref readonly var quad in drawList.Quads)
        {
            if (!ReferenceEquals(quad.Texture, checkedTexture))
            {
                checkedTexture = quad.Texture;
                if (checkedTexture is not null && !_textures.IsCurrent(checkedTexture))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Writes the last presented frame, at framebuffer size, as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // The front buffer cannot be read back, so the kept frame is drawn again into the back buffer and read
        // from there; the next Present clears it before anyone sees it.
        Draw(_lastFrame);
        var width = RL.GetRenderWidth();
        var height = RL.GetRenderHeight();
        var pixels = Rlgl.ReadScreenPixels(width, height);
        if (pixels is null)
        {
            throw new IOException($"[RaylibBackend] Could not read the frame back for {path}");
        }
        try
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var size = 0;
            byte* png;
            fixed (byte* extension = ".png\0"u8)
            {
                png = RL.ExportImageToMemory(image, (sbyte*)extension, &size);
            }
            if (png is null || size <= 0)
            {
                throw new IOException($"[RaylibBackend] Could not encode the screenshot for {path}");
            }
            try
            {
                var directory = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(directory))
                {
                    Directory.CreateDirectory(directory);
                }
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                RL.MemFree(png);
            }
        }
        finally
        {
            RL.MemFree(pixels);
        }
    }

    private void Draw(DrawList list)
    {
        var width = RL.GetRenderWidth();
        var height = RL.GetRenderHeight();
        // Raylib scales its own drawing by the DPI factor; the engine already works in framebuffer pixels,
        // so the projection is set to exactly those.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // A mirrored quad winds the other way and must still show.
        Rlgl.DisableBackfaceCulling();
        // Straight alpha for colour; alpha itself composes as "over" so the framebuffer stays opaque.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA,
            Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);

        var clear = list.ClearColor.ToColor32();
        RL.ClearBackground(new Raylib_cs.Color(clear.r, clear.g, clear.b, clear.a));

        var quads = list.Quads;
        _batcher.Build(quads, width, height);
        var scissorOn = false;
        var scissor = default(Rect);
        foreach (ref readonly var batch in _batcher.Batches)
        {
            if (batch.HasClip != scissorOn || (batch.HasClip && batch.Clip != scissor))
            {
                Rlgl.DrawRenderBatchActive();
                scissorOn = batch.HasClip;
                scissor = batch.Clip;
                if (scissorOn)
                {
                    SetScissor(scissor, height);
                }
                else
                {
                    Rlgl.DisableScissorTest();
                }
            }
            Rlgl.SetTexture(_textures.Resolve(batch.Texture));
            Rlgl.Begin(DrawMode.Quads);
            for (var i = batch.Head; i >= 0; i = _batcher.Next(i))
            {
                ref readonly var quad = ref quads[i];
                var c = quad.Color;
                Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                Rlgl.TexCoord2f(quad.Uv0.X, quad.Uv0.Y);
                Rlgl.Vertex2f(quad.P0.X, quad.P0.Y);
                Rlgl.TexCoord2f(quad.Uv1.X, quad.Uv1.Y);
                Rlgl.Vertex2f(quad.P1.X, quad.P1.Y);
                Rlgl.TexCoord2f(quad.Uv2.X, quad.Uv2.Y);
                Rlgl.Vertex2f(quad.P2.X, quad.P2.Y);
                Rlgl.TexCoord2f(quad.Uv3.X, quad.Uv3.Y);
                Rlgl.Vertex2f(quad.P3.X, quad.P3.Y);
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        if (scissorOn)
        {
            Rlgl.DisableScissorTest();
        }
        Rlgl.SetTexture(0);
        _batches = _batcher.BatchCount;
        _batcher.Release();
    }

    /// <summary>Scissors to a clip rectangle given top-down; a pixel stays when its centre is inside, as for edges.</summary>
    private static void SetScissor(Rect clip, int framebufferHeight)
    {
        var x0 = (int)MathF.Round(clip.xMin);
        var y0 = (int)MathF.Round(clip.yMin);
        var x1 = (int)MathF.Round(clip.xMax);
        var y1 = (int)MathF.Round(clip.yMax);
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom.
        Rlgl.Scissor(x0, framebufferHeight - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
