using System.Diagnostics;
using Raylib_cs;
using YelkRun.Engine.Runtime;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// The native window: feeds the world real frame times and its parts' devices, plays and draws each frame, and
/// ends through the application-quit path when the window is closed or the game quits. It owns the window and
/// closes it last, after the parts it opened.
/// </summary>
internal static class WindowHost
{
    public const int Width = 1280;
    public const int Height = 720;
    private const int FramesPerSecond = 60;

    /// <summary>Runs until the window closes or the game quits; an after-frame step that answers true quits it.</summary>
    public static bool Run(GameSession session, HostOptions options, QuitSignals signals, Func<World, bool>? afterFrame = null)
    {
        var log = session.Log;
        if (DisplayCheck.Problem() is { } missing)
        {
            log.Error($"The window could not be opened: {missing} (is a display available? try --headless)");
            return false;
        }
        // No multisampled window: with a software renderer it costs more than the whole scene (the top levels
        // smooth edges by drawing the world larger instead).
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, "YelkRun");
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened (is a display available? try --headless)");
            return false;
        }
        try
        {
            // Escape is the game's back key, not a way to close the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            // The host paces the frames itself: raylib's own wait overshoots and a 60 fps cap ran at about 58.
            Raylib.SetTargetFPS(0);
            Raylib.SetWindowMinSize(320, 180);
            using var parts = new WindowParts(session.World, log);
            return Loop(session.World, parts, options, signals, afterFrame, log);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static bool Loop(World world, WindowParts parts, HostOptions options, QuitSignals signals, Func<World, bool>? afterFrame,
        Engine.Diagnostics.Log log)
    {
        var stats = new FrameStats();
        var startup = new StartupReport(world.WallClock);
        const float maxGameStep = 1f / 3f;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        var ok = true;
        var pacer = options.Uncapped ? null : new FramePacer(FramesPerSecond);
        while (true)
        {
            if (Raylib.WindowShouldClose()) world.Quit();
            if (signals.Received is { } signal && !world.QuitRequested)
            {
                log.Info($"Quitting on {signal}");
                world.Quit();
            }
            if (world.QuitRequested) break;

            var frameStart = clock.Elapsed.TotalSeconds;
            var delta = (float)(frameStart - last);
            last = frameStart;
            parts.ReadDevices(world);
            // After a stall (a dragged window, a busy machine) game time advances by at most a third of a second,
            // so the runner never jumps through an obstacle; the real clock keeps the true time.
            world.Frame(Math.Min(delta, maxGameStep), delta);
            if (world.QuitRequested) break;
            parts.Play(world);

            Raylib.BeginDrawing();
            parts.Draw(world);
            world.ScreenCapture.WritePending(WriteScreen);
            frames++;
            var lastFrame = frames == options.Frames;
            stats.FrameDone(clock.Elapsed.TotalSeconds - frameStart);
            if (lastFrame && options.ScreenshotPath is { } path) ok = Capture(path, log);
            Raylib.EndDrawing();
            pacer?.Wait();
            startup.FrameShown(parts.Fonts, log);
            if (lastFrame || afterFrame?.Invoke(world) == true) world.Quit();
        }
        world.Shutdown();
        log.Info(stats.Summary());
        return ok;
    }

    /// <summary>Reads the finished picture before it is shown (the back buffer is undefined after the swap).</summary>
    private static bool Capture(string path, Engine.Diagnostics.Log log)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var saved = WriteScreen(path);
        if (saved) log.Info($"Screenshot saved to {path}");
        else log.Error($"The screenshot could not be saved to {path}");
        return saved;
    }

    /// <summary>Writes the frame drawn so far as a PNG at the full path (raylib's own screenshot call only writes into the working folder).</summary>
    private static bool WriteScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
