using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A kitchen item going back to its home place; a picked-up item shows its highlight once there.</summary>
public static class HomeFlight
{
    /// <summary>
    /// Moves <paramref name="item"/> towards <paramref name="home"/> by <paramref name="step"/>() each frame while it
    /// is more than 0.1 away, puts it exactly home, then shows <paramref name="selection"/> if <paramref name="selected"/>() holds.
    /// </summary>
    public static IEnumerator Home(GameObject item, Vector3 home, Func<float> step, Func<bool> selected, GameObject selection)
    {
        while (Vector3.Distance(item.Position, home) > 0.1f)
        {
            var position = item.Position;
            var toHome = home - position;
            float distance = toHome.Length();
            float s = step();
            item.Position = distance <= s ? home : position + toHome / distance * s;
            yield return Wait.NextFrame;
        }
        item.Position = home;
        if (selected()) selection.SetActive(true);
    }
}
