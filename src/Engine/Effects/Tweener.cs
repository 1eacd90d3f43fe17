using System.Numerics;

namespace SizzleStreet.Engine;

public enum TweenStyle { Once, Loop, PingPong }

/// <summary>
/// Plays while enabled, from its start to its end over <see cref="Duration"/> seconds (or back), then switches
/// itself off. Runs on real time by default so panels animate while the game is paused.
/// </summary>
public abstract class Tweener : Behaviour, IAnimated
{
    public float Duration = 0.3f;
    public float Delay;
    public TweenStyle Style = TweenStyle.Once;
    public bool IgnoreTimeScale = true;
    /// <summary>Eases in and out instead of moving at an even pace.</summary>
    public bool Smooth = true;
    public event Action Finished;

    float _factor, _delayLeft;
    int _direction = 1;

    public float Factor => _factor;
    public bool Forward => _direction > 0;

    public float duration { get => Duration; set => Duration = value; }
    public bool enabled { get => Enabled; set => Enabled = value; }

    protected override void OnEnable() => _delayLeft = Delay;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        Enabled = true;
        _delayLeft = Delay;
    }

    /// <summary>Back to the start of the current direction, shown at once.</summary>
    public void ResetToBeginning()
    {
        _factor = _direction > 0 ? 0f : 1f;
        Apply(Eased(_factor));
    }

    /// <summary>Jumps to a point and shows it (0 start, 1 end).</summary>
    public void Sample(float factor)
    {
        _factor = Math.Clamp(factor, 0f, 1f);
        Apply(Eased(_factor));
    }

    public void Animate()
    {
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_delayLeft > 0) { _delayLeft -= dt; return; }
        if (Motion.Reduced && Style != TweenStyle.Once && IsDecoration)
        {
            Apply(0f);
            return;
        }
        float duration = Motion.Reduced && IsDecoration ? Duration * Motion.ShortenedShare : Duration;
        float step = duration <= 0 ? 1f : dt / duration;
        _factor += step * _direction;
        bool done = false;
        if (_direction > 0 ? _factor >= 1f : _factor <= 0f)
        {
            switch (Style)
            {
                case TweenStyle.Once:
                    _factor = Math.Clamp(_factor, 0f, 1f);
                    done = true;
                    break;
                case TweenStyle.Loop:
                    _factor = _direction > 0 ? _factor - 1f : _factor + 1f;
                    break;
                case TweenStyle.PingPong:
                    _factor = Math.Clamp(_factor, 0f, 1f);
                    _direction = -_direction;
                    break;
            }
        }
        Apply(Eased(_factor));
        if (done)
        {
            Enabled = false;
            Finished?.Invoke();
        }
    }

    float Eased(float t) => Smooth ? t * t * (3f - 2f * t) : t;

    protected abstract void Apply(float t);

    /// <summary>Scale and fade tweens only dress the screen; a moving tween may carry something a rule waits for.</summary>
    protected virtual bool IsDecoration => true;
}

public sealed class TweenScale : Tweener
{
    public Vector3 From = Vector3.Zero, To = Vector3.One;
    protected override void Apply(float t) => GameObject.LocalScale = Vector3.Lerp(From, To, t);
}

public sealed class TweenPosition : Tweener
{
    public Vector3 From, To;
    protected override void Apply(float t) => GameObject.LocalPosition = Vector3.Lerp(From, To, t);
    protected override bool IsDecoration => Style != TweenStyle.Once;
}

/// <summary>Fades the object and its children through <see cref="GameObject.Alpha"/>.</summary>
public sealed class TweenAlpha : Tweener
{
    public float From, To = 1f;
    protected override void Apply(float t) => GameObject.Alpha = From + (To - From) * t;
}
