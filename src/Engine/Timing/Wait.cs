namespace SizzleStreet.Engine;

/// <summary>What a routine waits for between its steps.</summary>
public abstract class Wait
{
    /// <summary>Game seconds; stalls while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new ForSeconds(seconds, scaled: true);

    /// <summary>Real seconds; runs on during a pause.</summary>
    public static Wait RealSeconds(float seconds) => new ForSeconds(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    /// <summary>Resume on the next frame (yielding null does the same).</summary>
    public static readonly Wait NextFrame = new ForNextFrame();

    internal abstract void Begin();
    internal abstract bool Done();

    sealed class ForSeconds(float seconds, bool scaled) : Wait
    {
        double _until;
        internal override void Begin() => _until = (scaled ? Time.Now : Time.UnscaledNow) + seconds;
        internal override bool Done() => (scaled ? Time.Now : Time.UnscaledNow) >= _until - 1e-9;
    }

    sealed class ForCondition(Func<bool> condition) : Wait
    {
        internal override void Begin() { }
        internal override bool Done() => condition();
    }

    sealed class ForNextFrame : Wait
    {
        internal override void Begin() { }
        internal override bool Done() => true;
    }
}
