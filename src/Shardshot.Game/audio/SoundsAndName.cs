using Shardshot.Engine.Audio;

namespace Shardshot.Game.Audio;

/// <summary>One entry of the one-shot table: a request plays it when this name contains the requested name.</summary>
[Serializable]
public sealed class SoundsAndName
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 0.5f;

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
