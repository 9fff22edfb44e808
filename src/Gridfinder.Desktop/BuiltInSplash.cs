/*
 * Draws a title, a subtitle and a ring of dots straight into the frame's draw list. Build puts the
 * component on a new object; enabling it registers it with the current loop's render phase, and
 * disabling it takes it off again. Update advances one turn fraction, and Run, called by the loop,
 * turns that fraction into dot colours, so the dots stay in place and only the brightness travels
 * round.
 */
using System.Numerics;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Fonts;
using Gridfinder.Engine.Rendering;

namespace Gridfinder.Desktop;

/// <summary>
/// The start scene's stand-in while the game registers none of its own: the title and a turning ring of dots,
/// drawn straight into the frame so the window shows the game is alive.
/// </summary>
internal sealed class BuiltInSplash : Behaviour, IFrameSystem
{
    public const int Dots = 8;
    public static readonly Color Background = Color.Hex("#1D3557");

    private static readonly Texture s_disc = MakeDisc(48);
    private readonly TextLayout _title = new();
    private readonly TextLayout _subtitle = new();
    private EngineLoop? _loop;
    private float _turn;

    public static void Build(Engine.Scenes.Scene scene) => new GameObject("Splash").AddComponent<BuiltInSplash>();

    protected override void OnEnable()
    {
        // The loop is kept so that OnDisable removes the system from the same loop it was added
        // to; with no current loop nothing is registered and nothing is drawn.
        _loop = EngineLoop.Current;
        _loop?.AddSystem(EnginePhase.Render, this);
    }

    protected override void OnDisable() => _loop?.RemoveSystem(EnginePhase.Render, this);

    /// <summary>
    /// Unscaled time keeps the ring turning at 1.25 turns a second whatever the time scale. The
    /// wrap holds the value below 1, which the dot arithmetic in Run relies on.
    /// </summary>
    protected override void Update() => _turn = (_turn + Time.unscaledDeltaTime * 1.25f) % 1f;

    public void Run(EngineLoop loop)
    {
        var list = loop.DrawList;
        var width = (float)loop.ScreenWidth;
        var height = (float)loop.ScreenHeight;
        // The smaller ratio wins, so text and dots fit on both axes: 1080x1200 gives min(2, 1.25)
        // = 1.25.
        var unit = MathF.Min(width / 540f, height / 960f);
        list.ClearColor = Background;

        var fonts = FontLibrary.Default;
        var titleBox = new Rect(0, height * 0.30f, width, 110 * unit);
        _title.Update("Gridfinder", new TextSettings(fonts.Bold, 72 * unit)
        {
            Width = titleBox.width,
            Height = titleBox.height,
            Alignment = TextAnchor.MiddleCenter,
        });
        TextMeshBuilder.Emit(_title, titleBox, Color.white, 1f, null, list);

        var subtitleBox = new Rect(0, titleBox.yMax, width, 50 * unit);
        _subtitle.Update("Word games", new TextSettings(fonts.Medium, 30 * unit)
        {
            Width = subtitleBox.width,
            Height = subtitleBox.height,
            Alignment = TextAnchor.MiddleCenter,
        });
        TextMeshBuilder.Emit(_subtitle, subtitleBox, Color.Hex("#A8DADC"), 1f, null, list);

        // The brightest dot leads and the rest fade behind it, so the ring reads as turning.
        var centre = new Vector2(width / 2, height * 0.68f);
        var radius = 42 * unit;
        var dot = 16 * unit;
        var lead = _turn * Dots;
        for (var i = 0; i < Dots; i++)
        {
            // The quarter turn taken off puts dot 0 on the side of the ring nearest the title.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Dots - MathF.PI / 2);
            var p = centre + new Vector2(cos, sin) * radius;
            // Adding Dots keeps the left side positive before the remainder. With lead 2.5, dot 2
            // is 0.5 behind and glows 0.94, while dot 3 is 7.5 behind and glows 0.06.
            var behind = (lead - i + Dots) % Dots;
            var glow = 1f - behind / Dots;
            var colour = Color.Lerp(Color.Hex("#457B9D"), Color.Hex("#F4A261"), glow * glow).ToColor32();
            list.Add(DrawQuad.Axis(s_disc, new Rect(p.X - dot / 2, p.Y - dot / 2, dot, dot), new Rect(0, 0, 1, 1), colour));
        }
    }

    private static Texture MakeDisc(int size)
    {
        var texture = new Texture(size, size, "splash-disc");
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                // Alpha falls from 1 to 0 over the last pixel of the radius, which smooths the
                // edge: with r = 24, a pixel centre 23.6 away gets 0.4.
                var a = Math.Clamp(r - d, 0f, 1f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
