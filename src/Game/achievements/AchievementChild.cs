using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>One tier row of the achievements panel. Class-wide: the number of tiers reached and not yet claimed.</summary>
public sealed class AchievementChild : Behaviour
{
    /// <summary>Reached but unclaimed tiers, mirrored in "claimvalue".</summary>
    public static int check_claim;

    public string myPlayerPrefCountVariable;
    public int myMaxValue;
    public string myPlayerPrefVariableAchReached;
    public string myClaimPlayerPref;
    public UiText myAch;
    public GameObject myTick;
    public GameObject myClaimButton;
    /// <summary>The row's progress bar and the padlock it shows until the tier is reached.</summary>
    public UiImage myBar;
    public GameObject myLock;

    protected override void Start() => check_claim = Prefs.GetInt(StoreKeys.ClaimValue);

    protected override void OnEnable() => Show();

    public void Show()
    {
        int shown = Math.Min(Prefs.GetInt(myPlayerPrefCountVariable), myMaxValue);
        myAch.text = shown + "/" + myMaxValue;
        if (myBar != null) myBar.fillAmount = myMaxValue > 0 ? shown / (float)myMaxValue : 0f;
        bool reached = Prefs.GetInt(myPlayerPrefVariableAchReached) == 1;
        if (reached && Prefs.HasKey(myClaimPlayerPref)) ShowClaimed();
        else if (reached)
        {
            myClaimButton.SetActive(true);
            myLock?.SetActive(false);
        }
    }

    public void ShowClaimed()
    {
        myTick.SetActive(true);
        myClaimButton.SetActive(false);
        myLock?.SetActive(false);
    }
}
