using YelkRun.Platform.Services;

namespace YelkRun.Save;

/// <summary>
/// The signed-in player's copy of the save record in the cloud. Once per visit of the menu it compares its save
/// counter with the cloud's: equal counters upload the local record, different ones merge the cloud's values
/// into the holder by each key's rule, save and so upload. Every operation is fire-and-forget and catches nothing.
/// </summary>
public class CloudSave : Behaviour
{
    public SaveManager? saveManager;
    private int cloudsaveCount;
    private bool hasCheckSave;

    /// <summary>This copy's save counter and whether a comparison has started, for tests.</summary>
    internal (int Count, bool HasCheckSave) Progress => (cloudsaveCount, hasCheckSave);

    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    /// <summary>The saved flag counts only together with the services' own signed-in player (a stale flag sends nothing).</summary>
    private bool SignedIn(SaveManager holder) =>
        holder.logIn && World.Services.State == ServicesState.Initialized && World.Services.Authentication.IsSignedIn;

    protected override void Start() => World.Services.InitializeAsync().Forget(Log);

    /// <summary>Uploads the record, or first compares it with the cloud's when no comparison was started this visit.</summary>
    public virtual void SaveData() => Upload().Forget(Log);

    /// <summary>Compares the save counter with the cloud's and uploads or merges.</summary>
    public void LoadData() => Compare().Forget(Log);

    /// <summary>
    /// At sign-in: merges a cloud record of another generation into the holder at once. Its save starts the
    /// visit's comparison as any first save does; an equal or absent record is left to that comparison.
    /// </summary>
    public void TakeUpCloudRecord() => TakeUp().Forget(Log);

    public void DeletKeys() => DeleteAll().Forget(Log);

    public void RetriveAllKeys() => ListKeys().Forget(Log);

    // An answer that comes after the menu was left completes against the holder the operation started with, which
    // is gone with the menu by then; so each operation takes its holder once, before its first wait.
    private async Task Compare()
    {
        var holder = Save;
        if (!SignedIn(holder)) return;
        hasCheckSave = true;
        var answer = await Store.LoadAsync(CloudRecord.Names);
        if (answer.TryGetValue(CloudRecord.CounterKey, out var counter)) cloudsaveCount = counter.AsInt32();
        if (holder.cloudSaveCount == cloudsaveCount)
        {
            Upload(holder).Forget(Log);
            Log.Info("UpToDate");
            return;
        }
        Merge(holder, answer, cloudsaveCount);
    }

    private async Task TakeUp()
    {
        var holder = Save;
        if (!SignedIn(holder)) return;
        var answer = await Store.LoadAsync(CloudRecord.Names);
        if (!answer.TryGetValue(CloudRecord.CounterKey, out var counter) || counter.AsInt32() == holder.cloudSaveCount) return;
        Merge(holder, answer, counter.AsInt32());
    }

    private void Merge(SaveManager holder, IReadOnlyDictionary<string, CloudValue> answer, int counter)
    {
        Log.Info("out of cloud load bc up");
        holder.cloudSaveCount = counter;
        var merge = CloudRecord.Merge(CloudRecord.Pairs(holder, counter), answer);
        foreach (var key in CloudRecord.Keys.Where(key => merge.Changed.Contains(key.Name))) key.Write(holder, merge.Record[key.Name]);
        Log.Info("Setting Cloud save");
        Log.Info(string.Join(",", answer.Keys));
        holder.Save();
    }

    private async Task Upload(SaveManager? startedWith = null)
    {
        var holder = startedWith ?? Save;
        if (!SignedIn(holder)) return;
        if (!hasCheckSave)
        {
            LoadData();
            return;
        }
        holder.cloudSaveCount++;
        cloudsaveCount++;
        var pairs = CloudRecord.Pairs(holder, cloudsaveCount);
        await Store.SaveAsync(pairs);
        Log.Info("Saved data " + CloudRecord.Describe(pairs));
        holder.hasSavedToCloud = true;
    }

    private async Task DeleteAll()
    {
        if (!SignedIn(Save)) return;
        await Store.DeleteAllAsync();
    }

    private async Task ListKeys()
    {
        if (!SignedIn(Save)) return;
        foreach (var key in await Store.ListKeysAsync()) Log.Info(key);
    }

    private ICloudSaveService Store => World.Services.CloudSave;
}
