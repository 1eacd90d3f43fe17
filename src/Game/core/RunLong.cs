using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Objects that serve the whole run: the first one made stays across scene loads, a later one removes itself.</summary>
public static class RunLong
{
    /// <summary>Makes <paramref name="candidate"/> the instance unless a live one exists; false (and the candidate removed) if one does.</summary>
    public static bool Claim<T>(ref T instance, T candidate) where T : Behaviour
    {
        if (instance != null && !instance.gameObject.IsDestroyed)
        {
            GameObject.Destroy(candidate.gameObject);
            return false;
        }
        instance = candidate;
        GameObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }
}
