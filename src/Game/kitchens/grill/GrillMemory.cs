namespace SizzleStreet.Game;

/// <summary>
/// What the bot remembers of the items on a grill this day: each item, when first seen, may be forgotten until it
/// burns or taken off too early, by the bot's skill. Shared by the sausage and the patty strategies.
/// </summary>
public sealed class GrillMemory
{
    readonly AutoplayBot _bot;
    readonly HashSet<MakeTikki> _seen = new(), _forgotten = new(), _rushed = new();

    public GrillMemory(AutoplayBot bot) => _bot = bot;

    public void Forget()
    {
        _seen.Clear();
        _forgotten.Clear();
        _rushed.Clear();
    }

    /// <summary>Takes in the items on the grill now; the ones gone from it are forgotten.</summary>
    public void Notice(IEnumerable<MakeTikki> onGrill)
    {
        foreach (var item in onGrill)
        {
            if (!_seen.Add(item)) continue;
            if (_bot.Chance(_bot.Skill.ForgetSausageChance)) _forgotten.Add(item);
            else if (_bot.Chance(_bot.Skill.RushSausageChance)) _rushed.Add(item);
        }
        _seen.RemoveWhere(item => !item.gameObject.ActiveSelf);
        _forgotten.RemoveWhere(item => !item.gameObject.ActiveSelf);
        _rushed.RemoveWhere(item => !item.gameObject.ActiveSelf);
    }

    public bool Forgotten(MakeTikki item) => _forgotten.Contains(item);

    public bool Rushed(MakeTikki item) => _rushed.Contains(item);
}
