using System.Collections.Concurrent;

namespace YelkRun.Platform.Advertising;

/// <summary>The mediation network's consent metadata: named keys set to a boolean, read by its adapters.</summary>
public sealed class MediationConsent
{
    private readonly ConcurrentDictionary<string, bool> _keys = new(StringComparer.Ordinal);

    public void Set(string key, bool value) => _keys[key] = value;

    /// <summary>The value of a key, or null when it was never set.</summary>
    public bool? Get(string key) => _keys.TryGetValue(key, out var value) ? value : null;

    public IReadOnlyDictionary<string, bool> Keys => _keys;
}
