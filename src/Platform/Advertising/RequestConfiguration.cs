namespace YelkRun.Platform.Advertising;

/// <summary>Settings that apply to every request; test devices are served advertisements marked as tests.</summary>
public sealed class RequestConfiguration
{
    public List<string> TestDeviceIds { get; init; } = new();
}
