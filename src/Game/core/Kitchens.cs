using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>What the service day asks of the restaurant kitchens, whichever of them the game has.</summary>
public static class Kitchens
{
    static readonly Restaurant[] All = { Restaurant.HotDog, Restaurant.Noodles, Restaurant.Pizza, Restaurant.Burger };

    /// <summary>The restaurant's guided part of the day is over.</summary>
    public static bool TutorialEnded(Restaurant restaurant) => restaurant switch
    {
        Restaurant.HotDog => US_Manager.tutorialEnd,
        Restaurant.Noodles => China_Manager.tutorialEnd,
        Restaurant.Pizza => Italy_Manager.tutorialEnd,
        Restaurant.Burger => Australia_Manager.tutorialEnd,
        _ => false,
    };

    /// <summary>Sets whether the restaurant's guided part is over (play runs freely).</summary>
    public static void SetTutorialEnd(Restaurant restaurant, bool ended)
    {
        switch (restaurant)
        {
            case Restaurant.HotDog: US_Manager.tutorialEnd = ended; break;
            case Restaurant.Noodles: China_Manager.tutorialEnd = ended; break;
            case Restaurant.Pizza: Italy_Manager.tutorialEnd = ended; break;
            case Restaurant.Burger: Australia_Manager.tutorialEnd = ended; break;
        }
    }

    /// <summary>The restaurant's thief tutorial panel.</summary>
    public static GameObject TheifPanel(Restaurant restaurant) => restaurant switch
    {
        Restaurant.HotDog => US_Manager._instance?.TheifPanel,
        Restaurant.Noodles => China_Manager._instance?.TheifPanel,
        Restaurant.Pizza => Italy_Manager._instance?.TheifPanel,
        Restaurant.Burger => Australia_Manager._instance?.TheifPanel,
        _ => null,
    };

    /// <summary>Any of the given restaurants (all four when none are given) has ended its guided part.</summary>
    public static bool AnyTutorialEnded(params Restaurant[] among)
    {
        foreach (var r in among.Length == 0 ? All : among)
            if (TutorialEnded(r)) return true;
        return false;
    }

    /// <summary>The restaurant whose controller is in the loaded scene, tried in the order hot dogs, noodles, pizza, burgers.</summary>
    public static Restaurant? Present =>
        Alive(US_Manager._instance) ? Restaurant.HotDog
        : Alive(China_Manager._instance) ? Restaurant.Noodles
        : Alive(Italy_Manager._instance) ? Restaurant.Pizza
        : Alive(Australia_Manager._instance) ? Restaurant.Burger
        : null;

    static bool Alive(Behaviour controller) => controller != null && !controller.gameObject.IsDestroyed;
}
