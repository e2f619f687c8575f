using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzAudioManager
{
    /// <summary>
    /// Asks for the shared sound of a clip on behalf of an owner. The first request creates the source with all
    /// the given settings; later ones only add the owner and set volume and pitch. Null for a missing clip.
    /// </summary>
    public static TzAudioSource? registerComponentInTzAudioSource(AudioClip? clip, object component, TzAudioType type, bool pause,
        float volume, float pitch, bool loop, AudioClip? precedingClip, AudioClip? endClip, bool startPlaying, float maxVolume,
        float offsetBetweenSounds, bool fadeOut, float fadeOutTime)
    {
        if (clip == null) return null;
        if (component == null) { Log.Warning("TzAudioManager: no owner for the sound \"" + clip.name + "\""); return null; }
        var clipKey = clip!;
        if (registeredTzAudioSources.TryGetValue(clipKey, out var shared) && shared != null)
        {
            shared.registerComponent(component);
            shared.currentVolume = clamp01(volume);
            shared.updateVolume();
            if (shared.source != null) shared.source!.pitch = pitch;
            return shared;
        }
        if (instance == null) { Log.Warning("TzAudioManager: no audio manager to play \"" + clip.name + "\""); return null; }
        var created = !loop && precedingClip == null && endClip == null ? takeParkedOneShot() : null;
        if (created == null) created = newSharedSource(clip.name);
        else created.gameObject.name = clip.name;
        var engine = created.source!;
        engine.clip = clipKey;
        engine.pitch = pitch;
        engine.volume = clamp01(volume);
        engine.loop = loop;
        created.maxVolume = maxVolume;
        created.pause = pause;
        created.type = type;
        created.loop = loop;
        created.mainClip = clipKey;
        created.precedingClip = precedingClip;
        created.endClip = endClip;
        created.offsetBetweenSoundfiles = offsetBetweenSounds;
        created.startPlaying = startPlaying;
        created.fadeOut = fadeOut;
        created.fadeOutSpeed = fadeOutTime;
        created.currentVolume = engine.volume;
        created.updateVolume();
        created.registerComponent(component);
        registeredTzAudioSources[clipKey] = created;
        audioSources.Add(created);
        return created;
    }

    static TzAudioSource newSharedSource(string name)
    {
        var host = new GameObject(name, instance!.transform);
        var engine = host.AddComponent<AudioSource>();
        engine.playOnAwake = false;
        var created = host.AddComponent<TzAudioSource>();
        created.source = engine;
        created.hasOwnObject = true;
        return created;
    }

    /// <summary>The owner no longer wants the clip; the source ends itself once nobody does.</summary>
    public static void unregisterComponentInTzAudioSource(AudioClip? clip, object component)
    {
        if (clip == null || !registeredTzAudioSources.TryGetValue(clip!, out var shared) || shared == null) return;
        shared.unregisterComponent(component);
    }

    /// <summary>Wraps an engine source that the caller owns and plays itself, so that it follows a volume channel and the pause.</summary>
    public static TzAudioSource? registerAudioSource(AudioSource? source, TzAudioType type, bool pause, float maxVolume)
    {
        if (source == null) return null;
        var wrapped = source!.gameObject.AddComponent<TzAudioSource>();
        wrapped.hasOwnObject = false;
        wrapped.source = source;
        wrapped.type = type;
        wrapped.pause = pause;
        wrapped.maxVolume = maxVolume;
        wrapped.currentVolume = clamp01(source.volume);
        wrapped.updateVolume();
        audioSources.Add(wrapped);
        return wrapped;
    }

    /// <summary>Takes a source out of the pause list and drops its clip's entry when it is that clip's shared source.</summary>
    public static void unregisterAudioSource(TzAudioSource? source)
    {
        // By reference: a source being destroyed already compares equal to null, yet its entries must still go.
        if (ReferenceEquals(source, null)) return;
        audioSources.Remove(source);
        var clip = source.mainClip;
        if (!ReferenceEquals(clip, null) && registeredTzAudioSources.TryGetValue(clip, out var entry) && ReferenceEquals(entry, source))
            registeredTzAudioSources.Remove(clip);
    }

    /// <summary>Places the ambience of a running construction site; a second call stops the first ambience.</summary>
    public static void registerAmbientSound(Vector3 position, float maxDistance)
    {
        var m = instance;
        if (m == null) return;
        if (m.constructionSiteAmbient == null)
        {
            Log.Info("No Sound defined for construction site in audio manager");
            return;
        }
        unregisterAmbientSound();
        var placed = Instantiate(m.constructionSiteAmbient!, position, Quaternion.Identity, m.transform);
        placed.SetActive(true);
        var ambient = placed.GetComponent<TzAudioSource>();
        if (ambient == null)
        {
            Log.Warning("TzAudioManager: the ambient template carries no TzAudioSource");
            Destroy(placed);
            return;
        }
        if (ambient.source == null) ambient.source = placed.GetComponent<AudioSource>();
        if (ambient.source != null) ambient.source!.maxDistance = maxDistance;
        ambient.updateVolume();
        m.constructionSiteSource = ambient;
        audioSources.Add(ambient);
    }

    public static void unregisterAmbientSound()
    {
        var m = instance;
        if (m == null || m.constructionSiteAmbient == null || m.constructionSiteSource == null) return;
        audioSources.Remove(m.constructionSiteSource!);
        Destroy(m.constructionSiteSource!.gameObject);
        m.constructionSiteSource = null;
    }

    /// <summary>Names of the catalogue entries of a category, for tools.</summary>
    public static List<string> CreateSoundList(bool firstNone, TzAudioCategory category)
    {
        var names = new List<string>();
        if (firstNone) names.Add(NONE_ENTRY);
        if (instance == null) return names;
        instance.init();
        foreach (var e in instance.audioClipsDictionary.Values)
            if (e.audioCategory == category) names.Add(e.name);
        return names;
    }

    public static List<AudioClip?> createClipList(bool firstNone, TzAudioCategory category)
    {
        var clips = new List<AudioClip?>();
        if (firstNone) clips.Add(null);
        if (instance == null) return clips;
        instance.init();
        foreach (var e in instance.audioClipsDictionary.Values)
            if (e.audioCategory == category) clips.Add(e.audioClip);
        return clips;
    }

    static float clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
