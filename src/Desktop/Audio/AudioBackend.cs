using Raylib_cs;
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Desktop.Audio;

/// <summary>
/// The audio device, opened once and closed by its owner. Without a device the game goes on silent; the audio
/// sources of the engine model will be played through this when they exist.
/// </summary>
internal sealed class AudioBackend : IDisposable
{
    private AudioBackend(bool isAvailable) => IsAvailable = isAvailable;

    public bool IsAvailable { get; private set; }

    public static AudioBackend Open(Log log)
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (ready) log.Info("Audio device opened");
        else log.Warning("No audio device could be opened; the game runs without sound");
        return new AudioBackend(ready);
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        IsAvailable = false;
        Raylib.CloseAudioDevice();
    }
}
