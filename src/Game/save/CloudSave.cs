namespace YelkRun;

/// <summary>
/// The cloud copy of the save record. For now only the seam the save holder hands over to; the upload and the
/// merge with the cloud's record come with the cloud sync.
/// </summary>
public class CloudSave : Behaviour
{
    /// <summary>Starts the upload (or the comparison with the cloud) and returns at once.</summary>
    public virtual void SaveData()
    {
    }
}
