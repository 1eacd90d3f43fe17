using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The heads-up display's day and progress: which day of the restaurant this is, and the day's coins against
/// its target on a bar that runs to the expert target (1.5 times), so the player sees how far the day has to go.
/// </summary>
public sealed class DayProgress : Behaviour
{
    public UiText dayText, progressText;
    public UiImage progressFill;
    int _shown = -1;

    protected override void Start() =>
        dayText.text = "第 " + LevelManager.LevelWithinRestaurant(LevelManager.levelNo) + " 天";

    protected override void Update()
    {
        int coins = UIManager._instance.totalCoins;
        if (coins == _shown) return;
        _shown = coins;
        int target = UIManager.Target;
        progressText.text = coins.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
        progressFill.fillAmount = target > 0 ? coins / (target * UIManager.ExpertFactor) : 0f;
        progressFill.color = coins >= target ? ReachedColour : Color.White;
    }

    static readonly Color ReachedColour = Color.Hex("#9df07a");
}
