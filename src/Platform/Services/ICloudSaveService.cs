namespace YelkRun.Platform.Services;

/// <summary>The signed-in player's cloud key-value store.</summary>
public interface ICloudSaveService
{
    /// <summary>The values of these keys; keys the store does not hold are absent from the answer.</summary>
    Task<IReadOnlyDictionary<string, CloudValue>> LoadAsync(IReadOnlyCollection<string> keys);

    /// <summary>Stores every pair, replacing the keys' earlier values.</summary>
    Task SaveAsync(IReadOnlyDictionary<string, CloudValue> data);

    /// <summary>Removes every key of the player.</summary>
    Task DeleteAllAsync();

    /// <summary>The names of all the player's keys, in name order.</summary>
    Task<IReadOnlyList<string>> ListKeysAsync();
}
