using Gridfinder.Art;
using Gridfinder.Engine;
using Gridfinder.Engine.Core;
using Gridfinder.Engine.Storage;
using Gridfinder.Engine.Tweening;
using Gridfinder.Engine.UI;

namespace Gridfinder.App;

/// <summary>
/// The player's display choices: colour-blind-safe found words, reduced motion and larger text. Each is one saved
/// preference entry, applied to the engine when a run starts and again whenever it changes.
/// </summary>
public static class AccessibilitySettings
{
    public const string ColorBlindKey = "Nimba.WS.ColorBlindCues";
    public const string ReduceMotionKey = "Nimba.WS.ReduceMotion";
    public const string LargerTextKey = "Nimba.WS.LargerText";

    private static bool s_installed;

    /// <summary>Raised after any of the three changes, so grids can recolour their bars and screens redraw.</summary>
    public static event Action? changed;

    public static bool ColorBlindCues => Prefs.GetInt(ColorBlindKey, 0) == 1;
    public static bool ReduceMotion => Prefs.GetInt(ReduceMotionKey, 0) == 1;
    public static bool LargerText => Prefs.GetInt(LargerTextKey, 0) == 1;

    /// <summary>The found-word bar colours for the current choice.</summary>
    public static IReadOnlyList<Color> BarColors => ColorBlindCues ? Palette.ColorBlindBars : Palette.FoundWordBars;

    /// <summary>Applies the saved choices to every run from now on, as each engine loop is created.</summary>
    public static void Install()
    {
        if (s_installed)
        {
            return;
        }
        s_installed = true;
        EngineLoop.Created += _ => Apply();
    }

    /// <summary>Pushes the saved choices into the engine: motion speed, particles and the type scale.</summary>
    public static void Apply()
    {
        Motion.reduced = ReduceMotion;
        Text.sizeScale = LargerText ? TypeScale.LargerTextScale : 1f;
    }

    public static void SetColorBlindCues(bool on) => Set(ColorBlindKey, on);

    public static void SetReduceMotion(bool on) => Set(ReduceMotionKey, on);

    public static void SetLargerText(bool on) => Set(LargerTextKey, on);

    private static void Set(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
        Apply();
        changed?.Invoke();
    }
}
