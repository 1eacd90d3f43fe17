using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// One level button: ticked when cleared, open when it is the next to play, locked beyond that, with its
/// expert star when earned. Choosing it sets the level number and starts the loading screen.
/// </summary>
public sealed class OpenLevel : Behaviour
{
    public int myLevel;
    public GameObject myTick, myLock, myStar;
    public string myName;
    public int finalLevel;
    public UiButton button;

    protected override void OnEnable()
    {
        myName = MenuManager.envNo + "Stars";
        int cleared = ScrambledNumber.Read(StoreKeys.Levels(MenuManager.envNo));
        myTick.SetActive(false);
        if (cleared >= myLevel)
        {
            myTick.SetActive(true);
            myLock.SetActive(false);
        }
        else if (myLevel == cleared + 1) myLock.SetActive(false);
        else myLock.SetActive(true);
        button.Interactable = myLevel <= cleared + 1;
        // Enter starts the next day to play, or the last day once all are cleared.
        button.Default = myLevel == Math.Min(cleared + 1, 10);
        myStar.SetActive(Prefs.HasKey(myName + myLevel));
    }

    public void SelectLevel()
    {
        var restaurant = RestaurantChoice.Of(MenuManager.envNo);
        if (restaurant == null) return;
        var allScence = AllScence._instance;
        if (allScence != null)
        {
            allScence.loader.SetActive(true);
            GameObject.DontDestroyOnLoad(allScence.loader);
        }
        finalLevel = LevelManager.levelNo = restaurant.LevelOffset + myLevel;
        MenuManager._instance?.loader.SetActive(true);
        Loader.levelToLoad = restaurant.Scene;
    }
}
