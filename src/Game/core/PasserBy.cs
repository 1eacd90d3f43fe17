using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Who gets an item carried to the counter when it touches two customers: the one who already took it keeps
/// it unless the newcomer wants it too, so a passer-by (one walking off, or one who ordered something else)
/// never snatches it. Every kitchen item that goes to customers follows this.
/// </summary>
public static class PasserBy
{
    /// <summary>True when <paramref name="newcomer"/> must leave the item with <paramref name="takenBy"/>.</summary>
    public static bool LeavesIt(bool taken, GameObject takenBy, GameObject newcomer, bool newcomerWantsIt) =>
        taken && takenBy != null && takenBy != newcomer && !newcomerWantsIt;
}
