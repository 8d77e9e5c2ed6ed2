using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Animation;

/// <summary>
/// An animation state machine reduced to what the game drives: named states (one current, with its time), and
/// named flags. Time runs only while the animator is enabled, so disabling it freezes the pose where it is. What a
/// state looks like is up to whoever reads <see cref="CurrentState"/> and <see cref="NormalizedTime"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private Dictionary<string, float> _stateLengths = new();
    private Dictionary<string, bool> _flags = new();

    /// <summary>The state playing now; the first added state until another is played.</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds spent in the current state while enabled.</summary>
    public float StateTime { get; private set; }

    public float Speed { get; set; } = 1f;

    /// <summary>How often the current state has been entered by <see cref="Play"/>; lets a reader notice a replay.</summary>
    public int PlayCount { get; private set; }

    public IReadOnlyDictionary<string, bool> Flags => _flags;

    public IReadOnlyCollection<string> States => _stateLengths.Keys;

    /// <summary>Fraction of the current state's cycle, from 0 to 1 (looping).</summary>
    public float NormalizedTime
    {
        get
        {
            var length = _stateLengths.TryGetValue(CurrentState, out var l) && l > 0f ? l : 1f;
            var t = StateTime / length;
            return t - MathF.Floor(t);
        }
    }

    /// <summary>Declares a state with the length of one cycle in seconds.</summary>
    public Animator AddState(string name, float cycleSeconds = 1f)
    {
        _stateLengths[name] = cycleSeconds;
        if (CurrentState.Length == 0) CurrentState = name;
        return this;
    }

    public Animator AddFlag(string name, bool value = false)
    {
        _flags[name] = value;
        return this;
    }

    public bool HasState(string name) => _stateLengths.ContainsKey(name);

    /// <summary>Switches to the named state from its start; playing the current state again keeps its time.</summary>
    public void Play(string stateName)
    {
        if (!_stateLengths.ContainsKey(stateName))
        {
            Log.Warning($"Animator on '{Name}': state could not be found: {stateName}");
            return;
        }
        if (stateName == CurrentState) return;
        CurrentState = stateName;
        StateTime = 0f;
        PlayCount++;
    }

    public void SetBool(string name, bool value)
    {
        if (!_flags.ContainsKey(name))
        {
            Log.Warning($"Animator on '{Name}': parameter '{name}' does not exist.");
            return;
        }
        _flags[name] = value;
    }

    public bool GetBool(string name) => _flags.TryGetValue(name, out var value) && value;

    protected override void Update() => StateTime += Time.DeltaTime * Speed;

    protected override void OnCloned()
    {
        _stateLengths = new Dictionary<string, float>(_stateLengths);
        _flags = new Dictionary<string, bool>(_flags);
    }
}
