using System.Diagnostics;
using Raylib_cs;
using YelkRun.Desktop.Audio;
using YelkRun.Desktop.Input;
using YelkRun.Desktop.Rendering;
using YelkRun.Desktop.Ui;
using YelkRun.Platform.Runtime;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// The native window: feeds the world real frame times, the window size and the mouse, draws the world and the
/// UI, and ends through the application-quit path when the window is closed or the game quits. It owns the
/// window and closes it last, after the renderers and the audio device it opened.
/// </summary>
internal static class WindowHost
{
    public const int Width = 1280;
    public const int Height = 720;
    private const int FramesPerSecond = 60;

    public static bool Run(GameSession session, HostOptions options)
    {
        var log = session.Log;
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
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
            Raylib.SetTargetFPS(options.Uncapped ? 0 : FramesPerSecond);
            Raylib.SetWindowMinSize(320, 180);
            var assets = Path.Combine(AppContext.BaseDirectory, "assets");
            using var audio = AudioBackend.Open(log);
            using var world = new WorldRenderer(log);
            using var ui = new UiRenderer(assets, log);
            return Loop(session.World, world, ui, options, log);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static bool Loop(World world, WorldRenderer worldRenderer, UiRenderer uiRenderer, HostOptions options,
        Platform.Diagnostics.Log log)
    {
        var stats = new FrameStats();
        var startup = new StartupReport();
        var keys = new KeyPresses();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        var ok = true;
        while (true)
        {
            if (Raylib.WindowShouldClose()) world.Quit();
            if (world.QuitRequested) break;

            var frameStart = clock.Elapsed.TotalSeconds;
            var delta = (float)(frameStart - last);
            last = frameStart;
            world.Screen.Width = Raylib.GetScreenWidth();
            world.Screen.Height = Raylib.GetScreenHeight();
            keys.Read();
            UiInputFeed.Feed(world.Ui, keys);

            world.Frame(delta, delta);
            if (world.QuitRequested) break;

            Raylib.BeginDrawing();
            worldRenderer.Draw(world);
            uiRenderer.Draw(world);
            frames++;
            var lastFrame = frames == options.Frames;
            stats.FrameDone(clock.Elapsed.TotalSeconds - frameStart);
            if (lastFrame && options.ScreenshotPath is { } path) ok = Capture(path, log);
            Raylib.EndDrawing();
            startup.FrameShown(uiRenderer.Fonts, log);
            if (lastFrame) world.Quit();
        }
        world.Shutdown();
        log.Info(stats.Summary());
        return ok;
    }

    /// <summary>Reads the finished picture before it is shown (the back buffer is undefined after the swap).</summary>
    private static bool Capture(string path, Platform.Diagnostics.Log log)
    {
        Rlgl.DrawRenderBatchActive();
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"Screenshot saved to {path}");
        else log.Error($"The screenshot could not be saved to {path}");
        return saved;
    }
}
