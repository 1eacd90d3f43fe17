namespace SizzleStreet.Engine;

/// <summary>Plays a named clip; stops with its object.</summary>
public sealed class SoundSource : Behaviour
{
    public string Clip;
    public float Volume = 1f;
    public bool Loop;
    public bool PlayOnEnable;
    int _voice;

    public bool IsPlaying => _voice != 0 && Core.Platform.AudioDevice.IsPlaying(_voice);
    public bool isPlaying => IsPlaying;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    public void Play()
    {
        Stop();
        _voice = Audio.Play(Clip, Volume, Loop);
    }

    /// <summary>Plays another clip over this one without stopping it.</summary>
    public void PlayOneShot(string clip) => Audio.Play(clip, Volume, false);

    public void Stop()
    {
        if (_voice != 0) Core.Platform.AudioDevice.Stop(_voice);
        _voice = 0;
    }

    protected override void OnDisable() => Stop();
}
