/*
 * Keeps an audio source busy with randomly picked clips. Start settles the mood and begins the
 * first clip, and Update picks another once the source has stopped playing. Both go through
 * PlayRandomClip, which reads the list chosen by the spooky flag at that moment, so a changed flag
 * is heard from the next pick on.
 */
using System.Globalization;
using YelkRun.Engine.Audio;

namespace YelkRun.Menu;

/// <summary>
/// Background music: a random clip of the normal or the spooky list, and another whenever one ends, so the music
/// never stops while its object is shown.
/// </summary>
public sealed class MusicManager : Behaviour
{
    public HoildayManager? hoildayManager;
    public AudioSource? audioSource;
    public AudioClip[] normalBackGroundClips = Array.Empty<AudioClip>();
    public AudioClip[] spookyBackGroundClips = Array.Empty<AudioClip>();
    public GameObject? errorMenu;
    public GameObject? errorPefabe;
    public bool spooky;

    private AudioClip[] CurrentList => spooky ? spookyBackGroundClips : normalBackGroundClips;

    protected override void Start()
    {
        // Only the run scene takes the mood from the registered holiday manager; elsewhere the
        // flag keeps the value it was given. Without a live manager an error is shown and the flag
        // is also left as it was.
        if (World.Scenes.ActiveSceneName == GameScenes.GameName)
        {
            Log.Info("setting spooky In Game");
            hoildayManager = HoildayManager.hoildayManager.IsLive() ? HoildayManager.hoildayManager : null;
            if (hoildayManager is null)
            {
                Log.Info("No hoildayManager set");
                SetErrorMenu("No hoildayManager set", 25, "Start");
            }
            else
            {
                spooky = hoildayManager.sopky;
            }
        }

        if (audioSource is null) SetErrorMenu("no audioSource", 31, "Start");
        if (normalBackGroundClips.Length == 0) SetErrorMenu("no back Ground Clips set", 36, "Start");
        if (spookyBackGroundClips.Length == 0) SetErrorMenu("no spooky back Ground Clips set", 41, "Start");

        var source = SceneField.Get(audioSource, nameof(audioSource));
        source.Stop();
        source.Clip = null;
        PlayRandomClip(source);
        Log.Info(spooky ? "setting spooky playing sound" : "not setting spooky");
    }

    protected override void Update()
    {
        var source = SceneField.Get(audioSource, nameof(audioSource));
        if (!source.IsPlaying) PlayRandomClip(source);
    }

    private void PlayRandomClip(AudioSource source)
    {
        var list = CurrentList;
        // With an empty list nothing starts, so Update tries again on its next call.
        if (list.Length == 0) return;
        // The last clip isn't excluded, so it can repeat, and a list of one clip loops.
        source.Clip = list[World.Random.Range(0, list.Length)];
        source.Play();
    }

    public void SetErrorMenu(string error, int lineNumber, string caller)
    {
        var text = $"Code 8:  line {lineNumber.ToString(CultureInfo.InvariantCulture)}: {error} ({caller})";
        ErrorPanel.Add(World, errorMenu, errorPefabe, text, text);
    }
}
