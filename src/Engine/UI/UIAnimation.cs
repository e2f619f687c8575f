namespace Brumhall.Engine.UI;

/// <summary>The named clips an object can play through <see cref="UIAnimationPlayer"/>.</summary>
public sealed class UIAnimation : Behaviour
{
    public readonly List<UIAnimationClip> clips = new();

    public UIAnimationClip? GetClip(string clipName)
    {
        foreach (var c in clips) if (c.name == clipName) return c;
        return null;
    }

    public UIAnimation Add(UIAnimationClip clip)
    {
        clips.RemoveAll(c => c.name == clip.name);
        clips.Add(clip);
        return this;
    }
}
