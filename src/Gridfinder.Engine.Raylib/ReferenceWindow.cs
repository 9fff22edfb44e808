using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gridfinder.Engine.Raylib;

/// <summary>The plainest raylib window: it clears and draws one line of text at 60 fps, the yardstick the window benchmark holds the game against.</summary>
public static class ReferenceWindow
{
    /// <summary>Opens the window, calls <paramref name="firstFrame"/> once its first frame is shown, and runs for <paramref name="seconds"/> or until closed.</summary>
    public static void Run(int width, int height, double seconds, Action firstFrame)
    {
        ArgumentNullException.ThrowIfNull(firstFrame);
        RaylibLog.Install(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.VSyncHint);
        RL.InitWindow(width, height, "Reference window");
        RL.SetTargetFPS(60);
        var clock = Stopwatch.StartNew();
        var shown = false;
        try
        {
            while (!RL.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
            {
                RL.BeginDrawing();
                RL.ClearBackground(Color.RayWhite);
                RL.DrawText("An idle window", 20, 20, 20, Color.DarkGray);
                RL.EndDrawing();
                if (!shown)
                {
                    shown = true;
                    firstFrame();
                }
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
