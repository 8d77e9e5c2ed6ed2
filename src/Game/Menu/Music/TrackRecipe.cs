namespace YelkRun.Menu.Music;

/// <summary>How one generated track sounds: tempo, key, mode, chords by scale degree, and its voices.</summary>
internal sealed record TrackRecipe(
    string Name,
    int Seed,
    float BeatsPerMinute,
    int RootNote,
    bool Minor,
    int[] ChordDegrees,
    int Bars,
    Waveform Lead,
    bool Drums,
    float Vibrato);
