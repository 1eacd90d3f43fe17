namespace SizzleStreet.Engine;

/// <summary>Frames and a walking bob for the sprite renderer on the same object; plays while <see cref="IsPlaying"/>.</summary>
public sealed class SpriteAnimation : Behaviour, IAnimated
{
    public Sprite[] Frames = Array.Empty<Sprite>();
    public float FrameRate = 8f;
    /// <summary>Height of the bob in world units and bobs per second.</summary>
    public float BobHeight, BobRate = 3f;
    public bool IsPlaying { get; private set; }
    float _clock;

    public void Play() => IsPlaying = true;

    public void Stop()
    {
        IsPlaying = false;
        _clock = 0;
        var r = GetComponent<SpriteRenderer>();
        if (r == null) return;
        r.Offset = default;
        if (Frames.Length > 0) r.Sprite = Frames[0];
    }

    public void Animate()
    {
        if (!IsPlaying) return;
        var r = GetComponent<SpriteRenderer>();
        if (r == null) return;
        _clock += Time.DeltaTime;
        if (Frames.Length > 0) r.Sprite = Frames[(int)(_clock * FrameRate) % Frames.Length];
        if (BobHeight > 0) r.Offset = new System.Numerics.Vector2(0, MathF.Abs(MathF.Sin(_clock * BobRate * MathF.PI)) * BobHeight);
    }
}
