namespace YelkRun.Tests.Save;

/// <summary>A cloud copy that only counts the hand-overs it receives.</summary>
internal sealed class RecordingCloudSave : CloudSave
{
    public int SaveDataCalls { get; private set; }

    public override void SaveData() => SaveDataCalls++;
}
