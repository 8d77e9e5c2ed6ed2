using Raylib_cs;
using YelkRun.Desktop.Audio;
using YelkRun.Desktop.Input;
using YelkRun.Desktop.Rendering;
using YelkRun.Desktop.Ui;
using YelkRun.Desktop.Ui.Text;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Runtime;
using YelkRun.Shared;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// What the window connects to the world each frame: the devices read before the step, the audio played after
/// it, then the world and the UI drawn. Made once the window is open; disposed before it closes, the audio
/// device last of its parts.
/// </summary>
internal sealed class WindowParts : IDisposable
{
    private readonly AudioBackend _audio;
    private readonly AudioPlayer _player;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly KeyPresses _keys = new();
    private readonly MouseButtonEvents _mouse;
    private readonly RaylibInputDevices _devices = new();

    public WindowParts(World world, Log log)
    {
        _audio = AudioBackend.Open(log);
        _player = new AudioPlayer(_audio);
        _world = new WorldRenderer(log);
        _ui = new UiRenderer(GameAssets.Folder, log);
        _mouse = new MouseButtonEvents(log);
        world.Input.Devices = _devices;
    }

    public FontCache Fonts => _ui.Fonts;

    public void ReadDevices(World world)
    {
        world.Screen.Width = Raylib.GetScreenWidth();
        world.Screen.Height = Raylib.GetScreenHeight();
        _keys.Read();
        _mouse.Read();
        _devices.Report(world.Input, _keys, _mouse);
        UiInputFeed.Feed(world.Ui, _keys, _mouse);
    }

    public void Play(World world) => _player.Update(world);

    public void Draw(World world)
    {
        _world.Draw(world);
        _ui.Draw(world);
        NoticePainter.Draw(world.Notices.Current);
    }

    public void Dispose()
    {
        _mouse.Dispose();
        _ui.Dispose();
        _world.Dispose();
        _player.Dispose();
        _audio.Dispose();
    }
}
