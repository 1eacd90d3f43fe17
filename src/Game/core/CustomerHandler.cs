using System.Collections;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The day's clock and doorman: counts the 120-second day down, brings customers from the pool to free
/// counter places every five seconds, decides how many may leave without paying, answers the bell, and ends
/// the day once the clock has run out and every counter place is free again.
/// </summary>
public sealed class CustomerHandler : Behaviour
{
    public float gameTimer = 120f;
    /// <summary>The counter places, by place number 0–4.</summary>
    public GameObject[] customerPositions = Array.Empty<GameObject>();
    public GameObject customerStartPosition;
    public GameObject customerEndPosition;
    /// <summary>Numbers of the free counter places; all five are free when it holds five entries.</summary>
    public List<int> availablePositions = new() { 0, 1, 2, 3, 4 };
    public List<Customer> customerPool = new();
    /// <summary>One coin pile per counter place, by place number.</summary>
    public Coins[] coinImages = Array.Empty<Coins>();
    public TextMesh timerText;
    public bool timerStopped;
    public bool canBeAnUnPayingCustomer;
    public int noOfUnpayingCustomers;
    public int maxNoOfUnpayableCustomers;
    public static CustomerHandler _instance;
    /// <summary>While set, the rhythm brings nobody (a bell offer is pending).</summary>
    public bool stop;
    /// <summary>Clear for 0.4 s after the bell brought a customer.</summary>
    public bool wait = true;
    /// <summary>Customers brought today.</summary>
    public int noOfCustomers;

    public const int Places = 5;

    protected override void Start()
    {
        _instance = this;
        noOfUnpayingCustomers = 0;
        StartRoutine(nameof(BringCustomers));
        timerText.text = "02:00";
        switch (LevelManager.levelNo % 10)
        {
            case 7:
                canBeAnUnPayingCustomer = true;
                maxNoOfUnpayableCustomers = 1;
                break;
            case 8:
                canBeAnUnPayingCustomer = true;
                maxNoOfUnpayableCustomers = Rng.Range(1, 3);
                break;
            case 9:
                canBeAnUnPayingCustomer = true;
                maxNoOfUnpayableCustomers = Rng.Range(1, 4);
                break;
            case 0:
                canBeAnUnPayingCustomer = true;
                maxNoOfUnpayableCustomers = Rng.Range(3, 5);
                break;
        }
    }

    /// <summary>All five counter places are free.</summary>
    public bool AllPlacesFree => availablePositions.Count == Places;

    /// <summary>Writes the clock text from the time left, in whole seconds rounded down.</summary>
    public void TimerValue()
    {
        int s = (int)MathF.Floor(gameTimer);
        if (s == 120)
        {
            timerText.text = "02:00";
        }
        else if (s >= 60 && s <= 119)
        {
            int rest = s - 60;
            timerText.text = (rest < 10 ? "01:0" : "01:") + rest;
        }
        else if (s <= 59)
        {
            timerText.text = (s < 10 ? "00:0" : "00:") + s;
        }
    }

    public IEnumerator BringCustomers()
    {
        yield return Wait.Seconds(5f);
        int level = LevelManager.levelNo;
        if (level is not (2 or 3 or 22 or 23 or 33 or 34) && !stop) InitializeCustomer();
        float timerSinceLastChar = 0;

        while (true)
        {
            if (!(gameTimer > 0))
            {
                timerStopped = true;
                if (AllPlacesFree) UIManager._instance.OnGameOver();
                else UIManager._instance.ClosingTime();
                yield break;
            }
            if (TutorialPanel.popupPanelActive && gameTimer >= 100)
            {
                yield return null;
                continue;
            }
            TimerValue();
            gameTimer -= Time.DeltaTime;
            timerSinceLastChar += Time.DeltaTime;

            if (timerSinceLastChar > 5 && wait)
            {
                if (level >= 2 || gameTimer < 60)
                {
                    if (availablePositions.Count >= 1 && !stop) InitializeCustomer();
                    timerSinceLastChar = 0;
                }
                else if (availablePositions.Count >= 3 && !stop)
                {
                    // In the first minute of the first day at most three customers wait, so the counter never crowds a beginner.
                    InitializeCustomer();
                    timerSinceLastChar = 0;
                }
            }
            yield return null;
        }
    }

    /// <summary>Calls one customer from the pool to a free counter place.</summary>
    public void InitializeCustomer()
    {
        if (availablePositions.Count == 0 || customerPool.Count == 0) return;
        int level = LevelManager.levelNo;
        if (level == 5 && gameTimer < 90 && !stop && !Prefs.HasKey(StoreKeys.Bell) && Prefs.GetInt(StoreKeys.BellTryDone) != 2)
        {
            Prefs.SetInt(StoreKeys.BellTryDone, 2);
            Invoke(nameof(BellPanelCheck), 10f);
            stop = true;
            Log.Error("aaa");
        }
        if (level == 7 && gameTimer < 90 && !stop && !Prefs.HasKey(StoreKeys.Bell) && Prefs.GetInt(StoreKeys.BellTryDone2) != 2)
        {
            Prefs.SetInt(StoreKeys.BellTryDone2, 2);
            Log.Error("aaa22");
            Invoke(nameof(BellPanelSeven), 20f);
            stop = true;
        }

        var customer = customerPool[Rng.Range(0, customerPool.Count)];
        int j = Rng.Range(0, availablePositions.Count);
        if (noOfCustomers == 0 && level is 1 or 11 or 13 or 21 or 31 or 32)
        {
            switch (LevelManager.RestaurantOf(level))
            {
                case Restaurant.HotDog: US_Manager._instance.firstCustomer = customer; break;
                case Restaurant.Pizza: Italy_Manager._instance.firstCustomer = customer; break;
                case Restaurant.Burger: Australia_Manager._instance.firstCustomer = customer; break;
                case Restaurant.Noodles: China_Manager._instance.firstCustomer = customer; break;
            }
            if (level is 11 or 13 or 32) customer.tutorialOn = true;
            j = Math.Min(1, availablePositions.Count - 1);
        }
        noOfCustomers += 1;

        int place = availablePositions[j];
        customer.Walk(customerPositions[place].Position, true);
        customer.positionTaken = place;
        availablePositions.Remove(place);
        customerPool.Remove(customer);
    }

    /// <summary>The bell: a customer at once, at most one per 0.4 s, only while the day runs and play is free.</summary>
    public void PressBell()
    {
        if (availablePositions.Count >= 1 && gameTimer > 0 && wait && Kitchens.AnyTutorialEnded())
        {
            wait = false;
            InitializeCustomer();
            Invoke(nameof(waitf), 0.4f);
        }
    }

    public void waitf() => wait = true;

    public void BellPanelCheck()
    {
        Log.Error("belltry");
        UIManager._instance.BellPanelTry();
    }

    public void BellPanelSeven() => UIManager._instance.BellPanelBuy();
}
