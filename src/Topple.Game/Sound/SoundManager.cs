using System.Collections;
using System.Globalization;
using Topple.Game.Foundation;
using Topple.Platform.Audio;
using Topple.Platform.Routines;
using Topple.Platform.Scenes;

namespace Topple.Game.Sound;

/// <summary>
/// Plays every sound of the game by key. One-shot effects play once, may call back when they have finished and
/// then disappear; music loops until it is deleted by the key it was started under. The persistent switches
/// "Sound" and "Music" mute the effects and pause the music. Each playback plays from a child object carrying an
/// <see cref="AudioSource"/>. Music's is removed when the music is deleted; an effect's is kept, with its voice,
/// for the next play of the same clip, since a fall plays a clack for every struck piece.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Effects are kept a little past their clip, so the last sample has surely sounded before the call-back.</summary>
    public const float FinishMargin = 0.05f;

    public List<Atributes> sounds = [];

    public List<SoundsGroup> groups = [];

    public List<AudioSource> soundEffects = [];

    public Dictionary<string, AudioSource> musicEffects = [];

    public bool soundState;

    public bool musicState;

    private readonly HashSet<string> reportedMissing = [];
    private readonly Dictionary<AudioClip, Stack<AudioSource>> idleEffects = [];
    private readonly List<PlayingEffect> playing = [];

    public enum EnTypePlay
    {
        SPECIFIC = 0,
        RANDOM = 1,
    }

    /// <summary>Raised as each one-shot effect starts, also when it plays from a source kept from an earlier play.</summary>
    public event Action<AudioSource>? EffectStarted;

    /// <summary>Plays a one-shot effect; <paramref name="funcAfterFinish"/> runs once when it has finished, heard or muted.</summary>
    public static AudioSource? Play(string key, Action? funcAfterFinish = null) => Instance.PlayEffect(key, funcAfterFinish);

    public static AudioSource? PlayRandom(string keyGroup) => Instance.PlayEffect(Instance.RandomClipKey(keyGroup), null);

    /// <summary>Starts looping music registered under <paramref name="key"/>; with music off it waits, paused, for the switch.</summary>
    public static AudioSource PlayLoop(string key) => Instance.StartMusic(key);

    /// <summary>Starts a random clip of a group as music, registered under that clip's own key.</summary>
    public static AudioSource PlayLoopRandom(string keyGroup) => Instance.StartMusic(Instance.RandomClipKey(keyGroup));

    public static AudioSource SwapMusic(string oldKey, string newKey, EnTypePlay typePlay)
    {
        DeleteMusic(oldKey);
        return typePlay == EnTypePlay.RANDOM ? PlayLoopRandom(newKey) : PlayLoop(newKey);
    }

    public static void DeleteMusic(string key) => Instance.StopMusic(key);

    public static void ActivateSound(bool state) => Instance.SetSoundState(state);

    public static void ActivateMusic(bool state) => Instance.SetMusicState(state);

    public static bool GetStateSound() => Instance.soundState;

    public static bool GetStateMusic() => Instance.musicState;

    public static int GetSizeSoundsGroup(string key) => Instance.GroupSize(key);

    /// <summary>Calls <paramref name="func"/> after <paramref name="time"/> seconds of real time.</summary>
    public void Invoke(Action func, float time) => StartRoutine(AfterRealTime(func, time));

    protected override void Awake()
    {
        soundState = SaveKeys.Sound.Get() == 1;
        musicState = SaveKeys.Music.Get() == 1;
    }

    /// <summary>Ends the effects whose clip and margin have passed in real time, and keeps their sources.</summary>
    protected override void Update()
    {
        var now = Engine.Time.UnscaledTime;
        for (var i = 0; i < playing.Count; i++)
        {
            var effect = playing[i];
            if (now < effect.EndsAt)
            {
                continue;
            }

            playing.RemoveAt(i--);
            effect.AfterFinish?.Invoke();
            soundEffects.Remove(effect.Source);
            if (effect.Source.IsAlive())
            {
                effect.Source.Stop();
                IdleEffectsOf(effect.Source.Clip!).Push(effect.Source);
            }
        }
    }

    /// <summary>A minimised or hidden game holds its music where it is and picks it up again when it returns.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!musicState)
        {
            return;
        }

        foreach (var music in musicEffects.Values)
        {
            if (paused)
            {
                music.Pause();
            }
            else if (music.IsPaused)
            {
                music.UnPause();
            }
        }
    }

    /// <summary>The clip for a key: the single sounds first, then each group's clips by group key and index.</summary>
    private AudioClip? FindClip(string key)
    {
        foreach (var single in sounds)
        {
            if (single.key == key)
            {
                return single.clip;
            }
        }

        foreach (var group in groups)
        {
            if (key.StartsWith(group.key, StringComparison.Ordinal)
                && int.TryParse(key.AsSpan(group.key.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                && index < group.clips.Count
                && key == group.key + index.ToString(CultureInfo.InvariantCulture))
            {
                return group.clips[index];
            }
        }

        return null;
    }

    private int GroupSize(string key) => groups.Find(g => g.key == key)?.clips.Count ?? 0;

    private string RandomClipKey(string keyGroup)
    {
        var count = GroupSize(keyGroup);
        var index = count > 0 ? Engine.Random.Range(0, count) : 0;
        return keyGroup + index.ToString(CultureInfo.InvariantCulture);
    }

    private AudioSource? PlayEffect(string key, Action? funcAfterFinish)
    {
        var clip = FindClip(key);
        if (clip is null)
        {
            ReportMissing(key);

            // Whoever waits for the sound to end still goes on, as if a silent clip had played.
            if (funcAfterFinish is not null)
            {
                Invoke(funcAfterFinish, FinishMargin);
            }

            return null;
        }

        var source = TakeIdleEffect(clip) ?? CreateSource(key, clip, loop: false);
        source.Mute = !soundState;
        soundEffects.Add(source);
        source.Play();
        playing.Add(new PlayingEffect(source, Engine.Time.UnscaledTime + clip.Length + FinishMargin, funcAfterFinish));
        EffectStarted?.Invoke(source);
        return source;
    }

    private AudioSource? TakeIdleEffect(AudioClip clip)
    {
        var kept = IdleEffectsOf(clip);
        while (kept.TryPop(out var source))
        {
            // A source the scene took away meanwhile (its object destroyed with a screen) is passed over.
            if (source.IsAlive() && source.GameObject.ActiveInHierarchy)
            {
                return source;
            }
        }

        return null;
    }

    private Stack<AudioSource> IdleEffectsOf(AudioClip clip)
    {
        if (!idleEffects.TryGetValue(clip, out var kept))
        {
            kept = new Stack<AudioSource>();
            idleEffects[clip] = kept;
        }

        return kept;
    }

    private AudioSource StartMusic(string key)
    {
        if (musicEffects.TryGetValue(key, out var playing) && playing.IsAlive())
        {
            // Asking again for music that already plays keeps it going rather than restarting it or losing track of it.
            return playing;
        }

        var clip = FindClip(key);
        if (clip is null)
        {
            // A missing clip still registers a music: silence named after its key, which callers can read back
            // and delete by, like any other.
            ReportMissing(key);
            clip = new AudioClip(key, AudioClip.MinSampleRate, 1, new float[1]);
        }

        var source = CreateSource(key, clip, loop: true);
        musicEffects[key] = source;
        if (musicState)
        {
            source.Play();
        }

        return source;
    }

    private void StopMusic(string key)
    {
        if (musicEffects.Remove(key, out var source) && source.IsAlive())
        {
            source.Stop();
            GameObject.Destroy(source.GameObject);
        }
    }

    private void SetSoundState(bool state)
    {
        soundState = state;
        SaveKeys.Sound.Set(state ? 1 : 0);
        foreach (var effect in soundEffects)
        {
            effect.Mute = !state;
        }
    }

    private void SetMusicState(bool state)
    {
        musicState = state;
        SaveKeys.Music.Set(state ? 1 : 0);
        foreach (var music in musicEffects.Values)
        {
            if (!state)
            {
                music.Pause();
            }
            else if (music.IsPaused)
            {
                music.UnPause();
            }
            else if (!music.IsPlaying)
            {
                music.Play();
            }
        }
    }

    private AudioSource CreateSource(string key, AudioClip clip, bool loop)
    {
        var holder = GameObject.Scene!.CreateObject(key, GameObject);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    private void ReportMissing(string key)
    {
        if (reportedMissing.Add(key))
        {
            Engine.Log.Error($"No sound is authored under the key \"{key}\"; it plays as silence.");
        }
    }

    private static IEnumerator AfterRealTime(Action func, float time)
    {
        yield return new WaitForSecondsRealtime(time);
        func();
    }

    private readonly record struct PlayingEffect(AudioSource Source, double EndsAt, Action? AfterFinish);
}
