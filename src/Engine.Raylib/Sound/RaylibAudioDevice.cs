/*
 * Turns game clips into Raylib voices, each tracked under an integer handle from Play until Stop,
 * Update or Dispose lets it go. A one-shot shares the samples of a sound cached per clip, while a
 * loop streams from its own in-memory WAV. Update refills the streams and retires finished
 * one-shots, so handles stay current only while it is called. Release undoes what Play acquired,
 * and Dispose relies on it before unloading the shared sounds.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Plays clips on the sound card: one-shots as aliases of a sound made once per clip, loops as music streams
/// (gapless, unlike replaying a sound when it ends). Needs <see cref="Update"/> every frame.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        /// <summary>
        /// Unmanaged copy of the WAV that the stream keeps decoding from, so it must outlive Music;
        /// zero for a one-shot.
        /// </summary>
        public IntPtr MusicData;
        public bool Loop;
    }

    readonly Dictionary<SoundClip, Sound> _sounds = new();
    readonly Dictionary<int, Voice> _voices = new();
    readonly List<int> _ended = new();
    /// <summary>
    /// Raised before use, so the first voice gets handle 1.
    /// </summary>
    int _next;
    float _master = 1f;

    public bool Ready => true;

    /// <summary>Keeps the device silent whatever the game sets (the --mute option).</summary>
    public bool Muted { get; set; }

    public int Play(SoundClip clip, float volume, bool loop)
    {
        var voice = new Voice { Loop = loop };
        if (loop)
        {
            byte[] wav = Wav(clip);
            voice.MusicData = Marshal.AllocHGlobal(wav.Length);
            Marshal.Copy(wav, 0, voice.MusicData, wav.Length);
            // Raylib picks the decoder by this extension, read as a zero-terminated C string.
            fixed (byte* type = ".wav\0"u8)
                voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)voice.MusicData, wav.Length);
            voice.Music.Looping = true;
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            voice.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.PlaySound(voice.Sound);
        }
        _voices[++_next] = voice;
        return _next;
    }

    /// <summary>
    /// An unknown or already finished handle is ignored.
    /// </summary>
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Release(v);
    }

    /// <summary>
    /// A finished one-shot still counts as playing until the next Update removes it; a loop counts
    /// until it is stopped.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Loop) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetMasterVolume(float volume)
    {
        _master = volume;
        Raylib.SetMasterVolume(Muted ? 0f : volume);
    }

    /// <summary>Feeds music streams and lets go of one-shots that have finished.</summary>
    public void Update()
    {
        // Set again each frame, so a change of Muted takes hold without a call to SetMasterVolume.
        Raylib.SetMasterVolume(Muted ? 0f : _master);
        foreach (var (id, v) in _voices)
        {
            if (v.Loop) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Sound)) _ended.Add(id);
        }
        // Stopping removes entries from the voices, so it waits until the loop over them is done.
        foreach (int id in _ended) Stop(id);
        _ended.Clear();
    }

    Sound SoundOf(SoundClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        short[] pcm = clip.Pcm;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        // The device holds its own copy now.
        clip.Release();
        _sounds[clip] = sound;
        return sound;
    }

    // Music streams decode from a file in memory; a 16-bit mono WAV is the simplest one to write.
    static byte[] Wav(SoundClip clip)
    {
        short[] pcm = clip.Pcm;
        using var stream = new MemoryStream(44 + 2 * pcm.Length);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples make a 2044-byte file, 2036
        // here and 2000 in the data chunk.
        w.Write(36 + 2 * pcm.Length);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        // Bytes per second: one channel of 2-byte samples, so 22050 Hz gives 44100.
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(2 * pcm.Length);
        foreach (short s in pcm) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }

    static void Release(Voice v)
    {
        if (v.Loop)
        {
            // The stream must be unloaded before its memory is freed, as it reads from there.
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            Marshal.FreeHGlobal(v.MusicData);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they share, and the device closes once
        // nothing uses it.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
