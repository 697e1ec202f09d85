using Shardshot.Engine.Audio;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Sound;

/// <summary>One entry of the one-shot table: a request plays it when this name contains the requested name.</summary>
public sealed class SoundsAndName : SceneRecord
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 0.5f;

    /// <summary>How far each play's pitch may stray, as a fraction (0.05 = five per cent either way); 0 for none.</summary>
    public float pitchVariation;

    /// <summary>How far each play's level may stray, in decibels either way; 0 for none.</summary>
    public float levelVariationDb;

    public SoundsAndName()
    {
    }

    public SoundsAndName(string name, AudioClip? clip, float volume = 0.5f)
    {
        this.name = name;
        this.clip = clip;
        this.volume = volume;
    }
}
