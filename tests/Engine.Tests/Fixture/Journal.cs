namespace SizzleStreet.Engine.Tests.Fixture;

/// <summary>What the engine told the recorders, in order, with the frame phase each call arrived in.</summary>
public sealed class Journal
{
    public readonly List<(string What, FramePhase Phase)> Entries = new();

    public void Add(string what) => Entries.Add((what, Core.Phase));

    /// <summary>The lines written since the last take, then forgets them.</summary>
    public string[] Take()
    {
        var lines = Entries.Select(e => e.What).ToArray();
        Entries.Clear();
        return lines;
    }

    /// <summary>The lines since the last take, without the every-frame Update lines.</summary>
    public string[] TakeEvents() => Take().Where(l => !l.EndsWith(".Update")).ToArray();

    public int Count(string what) => Entries.Count(e => e.What == what);
}
