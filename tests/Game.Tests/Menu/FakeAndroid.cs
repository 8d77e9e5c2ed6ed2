using YelkRun.Platform.Device;

namespace YelkRun.Tests.Menu;

/// <summary>An Android bridge that answers one API level and remembers what it was asked.</summary>
internal sealed class FakeAndroid(int apiLevel) : IAndroidBridge
{
    public List<string> Asked { get; } = new();

    public int GetStaticInt(string className, string fieldName)
    {
        Asked.Add($"{className}.{fieldName}");
        return apiLevel;
    }
}
