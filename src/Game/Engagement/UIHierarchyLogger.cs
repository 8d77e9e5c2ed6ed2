#if DEVELOPMENT_BUILD
using System.Text;

namespace YelkRun.Engagement;

/// <summary>A developer's aid: writes the interface dump to the log and to "UIHierarchy.txt" each time it is enabled.</summary>
public sealed class UIHierarchyLogger : Behaviour
{
    public const string FileName = "UIHierarchy.txt";

    protected override void OnEnable() => LogUIHierarchy();

    public void LogUIHierarchy()
    {
        var dump = UiHierarchyDump.Build(World);
        Log.Info(dump);
        var path = Path.Combine(World.DataFolder, FileName);
        File.WriteAllText(path, dump, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        Log.Info("UI Hierarchy saved to: " + path);
    }
}
#endif
