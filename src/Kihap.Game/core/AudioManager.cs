namespace Kihap.Game;

/// <summary>Music and effects by name, under the save's two switches. What cannot be played is dropped without a word.</summary>
public sealed class AudioManager : SingleTon<AudioManager>
{
    private const int Voices = 50;
    private const double MusicVolume = 0.5;
    private const double QuietVolume = 0.3;

    private Dictionary<string, AudioClip> effClips = [];
    private Dictionary<string, AudioClip> bgmClip = [];

    public AudioSource bgmSource { get; } = new();

    /// <summary>The effect bank. It outlives the scene, so that the sound of a button that loads the next one is heard out.</summary>
    public AudioSource[] effSource => World.Services.TryGet<AudioSource[]>() ?? World.Services.Set(BuildBank());

    private static Etc? Options => DataManager.Existing?.playerData?.etc;

    public void EffSound(string ss, double vol = 1) => PlayEffect(ss, vol, loop: false);

    public void EffSound(string main, string sub, string name) => EffSound(main == "basic" ? sub : name, QuietVolume);

    public void EffLoopSound(string ss, bool isPlay, double vol)
    {
        if (isPlay)
        {
            PlayEffect(ss, vol, loop: true);
        }
        else
        {
            FindAudioSource(ss)?.Stop();
        }
    }

    /// <summary>The last free source of the bank, if any is free.</summary>
    public AudioSource? GetAudioSource() => Array.FindLast(effSource, static source => !source.IsPlaying);

    public AudioSource? FindAudioSource(string ss) => Array.Find(effSource, source => source.IsPlaying && source.Clip?.Name == ss);

    /// <summary>Switches the music. Asking for the present one never restarts it.</summary>
    public void PlayBgm(string nm)
    {
        if (Options is not { isBgmOn: false } && bgmSource.Clip?.Name != nm && bgmClip.TryGetValue(nm, out var clip))
        {
            Sound(bgmSource, clip, MusicVolume, loop: true);
        }
    }

    public void EffONOff(bool isOn)
    {
        if (!isOn)
        {
            Array.ForEach(effSource, source => source.Stop());
        }
    }

    public void BgmOnOff(bool isOn)
    {
        if (isOn)
        {
            PlayBgm("nor");
            BgmOn();
        }
        else
        {
            bgmSource.Stop();
        }
    }

    public void BgmOn() => bgmSource.Play();

    protected override void OnCreate()
    {
        Node.Add(bgmSource);
        bgmClip = World.Resources.Clips("sound/bgm").ToDictionary(clip => clip.Name);
        effClips = World.Resources.Clips("sound/eff").ToDictionary(clip => clip.Name);
    }

    private static void Sound(AudioSource source, AudioClip clip, double volume, bool loop)
    {
        (source.Clip, source.Volume, source.Loop) = (clip, volume, loop);
        source.Play();
    }

    private void PlayEffect(string name, double volume, bool loop)
    {
        if (Options is { isEffectOn: true } && effClips.TryGetValue(name, out var clip) && GetAudioSource() is { } source)
        {
            Sound(source, clip, volume, loop);
        }
    }

    private AudioSource[] BuildBank()
    {
        var bank = World.Root.AddChild(new Node("effect sounds"));
        return [.. Enumerable.Range(0, Voices).Select(_ => bank.Add<AudioSource>())];
    }
}
