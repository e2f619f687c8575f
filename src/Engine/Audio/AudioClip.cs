namespace Brumhall.Engine;

public enum AudioDataLoadState { Unloaded, Loading, Loaded, Failed }

/// <summary>A sound as PCM samples (floats -1..1, channels interleaved). Content generates its sounds into clips.</summary>
public sealed class AudioClip : EngineObject
{
    float[] data;

    AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name;
        this.channels = Math.Clamp(channels, 1, 2);
        this.frequency = Math.Max(1, frequency);
        samples = Math.Max(0, lengthSamples);
        data = new float[samples * this.channels];
    }

    /// <summary>An empty clip of <paramref name="lengthSamples"/> samples per channel; fill it with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false) =>
        new(name, lengthSamples, channels, frequency) { loadState = AudioDataLoadState.Loaded };

    /// <summary>A clip holding a copy of interleaved samples.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        channels = Math.Clamp(channels, 1, 2);
        var clip = new AudioClip(name, interleaved.Length / channels, channels, frequency);
        interleaved[..clip.data.Length].CopyTo(clip.data);
        clip.loadState = AudioDataLoadState.Loaded;
        return clip;
    }

    public int channels { get; }
    public int frequency { get; }
    /// <summary>Samples per channel.</summary>
    public int samples { get; }
    public float length => samples / (float)frequency;
    volatile AudioDataLoadState state;
    public AudioDataLoadState loadState { get => state; private set => state = value; }
    public bool isReady => loadState == AudioDataLoadState.Loaded;
    public int version { get; private set; } = 1;
    /// <summary>What the backend keeps for this clip; engine code leaves it alone.</summary>
    public object? backendData;

    /// <summary>The interleaved samples (the clip's own array).</summary>
    public ReadOnlySpan<float> sampleData => data;

    /// <summary>
    /// A clip whose samples are still being made (on a worker thread, say): not ready until
    /// <see cref="FinishLoading"/> hands them over. Until then nothing reads its data.
    /// </summary>
    public static AudioClip CreateLoading(string name, int lengthSamples, int channels, int frequency) =>
        new(name, lengthSamples, channels, frequency) { loadState = AudioDataLoadState.Loading };

    /// <summary>Takes the interleaved samples of a loading clip and makes it ready; callable from any thread, once.</summary>
    public void FinishLoading(float[] interleaved)
    {
        if (state != AudioDataLoadState.Loading) return;
        Array.Copy(interleaved, data, Math.Min(interleaved.Length, data.Length));
        version++;
        state = AudioDataLoadState.Loaded;
    }

    /// <summary>A loading clip whose samples could not be made stays silent for good.</summary>
    public void FailLoading()
    {
        if (state == AudioDataLoadState.Loading) state = AudioDataLoadState.Failed;
    }

    public bool SetData(float[] source, int offsetSamples)
    {
        if (source is null || offsetSamples < 0 || offsetSamples * channels > data.Length)
        {
            Log.Error($"AudioClip: bad data or offset {offsetSamples} for \"{name}\"");
            return false;
        }
        int n = Math.Min(source.Length, data.Length - offsetSamples * channels);
        Array.Copy(source, 0, data, offsetSamples * channels, n);
        version++;
        return true;
    }

    public bool GetData(float[] target, int offsetSamples)
    {
        if (target is null || offsetSamples < 0 || offsetSamples * channels > data.Length) return false;
        int n = Math.Min(target.Length, data.Length - offsetSamples * channels);
        Array.Copy(data, offsetSamples * channels, target, 0, n);
        return true;
    }
}
