using Shardshot.Engine.Audio;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;

namespace Shardshot.Game.Sound;

/// <summary>
/// All sound of a scene. It plays named one-shots from a small pool of sources (dropping a rapid repeat of
/// the same sound), starts and stops the loops that live on its child objects, and mutes or unmutes everything.
/// Other components ask for sounds by name through the event hub, with a <see cref="SoundPlace"/> when the
/// sound happens somewhere in particular.
/// </summary>
public sealed class SoundController : Component
{
    // A sound's small changes of pitch and level draw on a sequence of their own: whether a voice was free
    // depends on the sounds made so far in the background, which must never move what the game draws.
    readonly RandomSource pitchRandom = new(RandomSource.DefaultSeed ^ 0x50C);

    public const float RepeatWindow = 0.1f;
    const int MinimumLoops = 4;
    const int MinimumPool = 5;
    const int AddedPool = 6;

    public List<AudioSource> audioSources = new();
    public List<AudioSource> loopSounds = new();
    public SoundsAndName[] SingleShotSounds = [];
    public float lastSingleShotTime;
    public string? lastClipName;

    protected override void Awake()
    {
        if (loopSounds.Count < MinimumLoops)
        {
            loopSounds.Clear();
            loopSounds.AddRange(DescendantSources(includeInactive: false));
        }
        if (audioSources.Count < MinimumPool)
        {
            for (int i = 0; i < AddedPool; i++)
            {
                var source = SceneObject.AddComponent<AudioSource>();
                source.PlayOnAwake = false;
                audioSources.Add(source);
            }
        }
        foreach (var loop in loopSounds)
        {
            loop.Enabled = false;
            loop.Loop = true;
        }
    }

    protected override void OnEnable()
    {
        // Every scene has its sound controller: the stored volumes hold from the first sound of the run.
        SoundVolumes.Apply();
        KoroEvents.PlaySingleShotSound.Join(playSingleShotSoundFromName);
        KoroEvents.PlayLoopSound.Join(playLoopSoundFromName);
        KoroEvents.StopLoopSound.Join(stopLoopSoundFromName);
        KoroEvents.playSound.Join(StartMusic);
        KoroEvents.MuteSound.Join(StopMusic);
        if (SceneManager.ActiveScene.Name == GameSetup.MenuScene)
            playLoopSoundFromName(LoopSounds.MainMenuBG, null);
    }

    protected override void OnDisable()
    {
        KoroEvents.PlaySingleShotSound.Leave(playSingleShotSoundFromName);
        KoroEvents.PlayLoopSound.Leave(playLoopSoundFromName);
        KoroEvents.StopLoopSound.Leave(stopLoopSoundFromName);
        KoroEvents.playSound.Leave(StartMusic);
        KoroEvents.MuteSound.Leave(StopMusic);
    }

    public void playSingleShotSoundFromName(object? sender, EventArgs? args)
    {
        string requested = KoroEvent.TextOf(sender);
        // Real time, so clicks on the pause panel (scene time frozen) are heard; only a repeat of the same
        // sound within the window is dropped, so many bottles breaking in one frame do not stack up while a
        // shot right after a click is still heard.
        float now = Time.RealtimeSinceStartup;
        if (now - lastSingleShotTime < RepeatWindow && string.Equals(lastClipName, requested, StringComparison.Ordinal))
            return;
        lastSingleShotTime = now;
        lastClipName = requested;
        foreach (var entry in SingleShotSounds)
        {
            if (!entry.name.Contains(requested, StringComparison.Ordinal))
                continue;
            if (entry.clip is null)
            {
                Log.Warning("Audio clip was not attached to clipNamed : " + requested);
                continue;
            }
            if (requested.Contains("Coin", StringComparison.Ordinal))
            {
                if (audioSources.Count == 0)
                    continue;
                var last = audioSources[^1];
                last.PlayOneShot(entry.clip);
                last.Volume = entry.volume;
            }
            else
                PlaySingleSoundFromAuidoSourceList(entry.clip, entry.volume, entry.pitchVariation, entry.levelVariationDb,
                    (args as SoundPlace)?.Position);
        }
    }

    /// <summary>
    /// Plays on the first quiet source; when all are busy, layers it on the first one. A sound given some
    /// variation plays a little higher or lower and louder or softer each time (within the given fraction of
    /// pitch and decibels of level), so one sound heard many times over never repeats exactly; the quiet
    /// source takes the pitch, everything else keeps its own.
    /// </summary>
    public void PlaySingleSoundFromAuidoSourceList(AudioClip clip, float volume, float pitchVariation = 0f, float levelVariationDb = 0f,
        System.Numerics.Vector3? at = null)
    {
        foreach (var source in audioSources)
        {
            if (source.IsPlaying)
                continue;
            source.Pitch = pitchVariation > 0f ? 1f + pitchRandom.Range(-pitchVariation, pitchVariation) : 1f;
            source.Volume = levelVariationDb > 0f
                ? Math.Clamp(volume * MathF.Pow(10f, pitchRandom.Range(-levelVariationDb, levelVariationDb) / 20f), 0f, 1f)
                : volume;
            Play(source, clip, at);
            return;
        }
        if (audioSources.Count > 0)
            Play(audioSources[0], clip, at);
    }

    /// <summary>A sound with a place is heard from there; one without, from everywhere alike.</summary>
    static void Play(AudioSource source, AudioClip clip, System.Numerics.Vector3? at)
    {
        if (at is { } place)
            source.PlayOneShot(clip, place);
        else
            source.PlayOneShot(clip);
    }

    public void playLoopSoundFromName(object? sender, EventArgs? args)
    {
        string requested = KoroEvent.TextOf(sender);
        foreach (var loop in loopSounds)
        {
            if (!loop.SceneObject.Name.Contains(requested, StringComparison.Ordinal))
                continue;
            loop.Enabled = true;
            loop.Play();
        }
    }

    public void stopLoopSoundFromName(object? sender, EventArgs? args)
    {
        string requested = KoroEvent.TextOf(sender);
        foreach (var loop in loopSounds)
        {
            if (!loop.SceneObject.Name.Contains(requested, StringComparison.Ordinal))
                continue;
            loop.Stop();
            loop.Enabled = false;
        }
    }

    public void StartMusic(object? sender, EventArgs? args) => AudioListener.Volume = 1f;

    public void StopMusic(object? sender, EventArgs? args) => AudioListener.Volume = 0f;

    /// <summary>Authoring step: names the controller and gathers its loops from its children, all set to loop.</summary>
    public void SetUpData()
    {
        SceneObject.Name = "SoundController";
        loopSounds = DescendantSources(includeInactive: true);
        foreach (var source in GetComponentsInChildren<AudioSource>(includeInactive: true))
            source.Loop = true;
    }

    /// <summary>
    /// The sources below the controller; "active" means switched on all the way up to the controller, so
    /// that children still coming to life with the scene are found before they start playing by themselves.
    /// </summary>
    List<AudioSource> DescendantSources(bool includeInactive)
    {
        var found = GetComponentsInChildren<AudioSource>(includeInactive: true);
        found.RemoveAll(s => s.SceneObject == SceneObject || (!includeInactive && !SwitchedOnBelowController(s.SceneObject)));
        return found;
    }

    bool SwitchedOnBelowController(SceneObject obj)
    {
        for (var o = obj; o is not null && o != SceneObject; o = o.Parent)
            if (!o.ActiveSelf)
                return false;
        return true;
    }
}
