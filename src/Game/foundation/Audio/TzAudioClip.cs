/*
 * Ties a clip, which may be null, to the name and category the audio manager's lists select and
 * return.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One entry of the audio manager's clip catalogue.</summary>
public class TzAudioClip
{
    public AudioClip? audioClip;
    public string name = "";
    public TzAudioCategory audioCategory;

    public TzAudioClip() { }

    public TzAudioClip(AudioClip? clip, string name, TzAudioCategory category)
    {
        audioClip = clip;
        // A null name is stored as empty, the field's own default.
        this.name = name ?? "";
        audioCategory = category;
    }
}
