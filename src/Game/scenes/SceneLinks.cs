using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The shared parts of a restaurant scene a controller links to once they are built.</summary>
public sealed record SceneLinks(GameObject World, UIManager Day, CustomerHandler Clock, TutorialPanel KitchenTutorial)
{
    /// <summary>The thief warning panel of the day screen.</summary>
    public GameObject ThiefPanel => Day.gameObject.FindDeep("thiefPanel");

    /// <summary>The coin pile the guided first day points at.</summary>
    public Coins GuidedCoins => Clock.coinImages[StreetLayout.GuidedCoinsPlace];
}
