/*
 * Pays out achievement tiers. Each button operation passes its fixed row number to Claim, which
 * looks up the family and tier, checks the stored keys, adds the reward to the balance in
 * MenuManager and in the store, and marks the tier claimed. The balance is complete at once; a
 * routine then lets its label catch up. Row numbers tie the Claims order, myChild and the
 * catalogue together, so a change of order has to be made in all of them.
 */
using System.Collections;
using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The achievements panel's list: the 27 tier rows in catalogue order, a claim operation for each, and the
/// balances counting up, one a frame, to what a claim paid.
/// </summary>
public sealed class AchievementUpgrade : Behaviour
{
    /// <summary>
    /// Indexed by the same row number as the catalogue, so rows are added in that order.
    /// </summary>
    public List<AchievementChild> myChild = new();
    public UiText totalCoinsText, totalGoldText;

    protected override void OnEnable()
    {
        // The one check stands for both labels, so they are assigned together.
        if (totalCoinsText != null) AchievementsPanel.ShowBalances(totalCoinsText, totalGoldText);
    }

    /// <summary>The claim operations in row order, for the rows' buttons.</summary>
    public Action[] Claims =>
    [
        ClaimCustomerAchievement1, ClaimCustomerAchievement2, ClaimCustomerAchievement3,
        ClaimPerfectAchievement1, ClaimPerfectAchievement2, ClaimPerfectAchievement3,
        ClaimBurgerAchievement1, ClaimBurgerAchievement2, ClaimBurgerAchievement3,
        ClaimFriesAchievement1, ClaimFriesAchievement2, ClaimFrieseAchievement3,
        ClaimCokeAchievement1, ClaimCokeAchievement2, ClaimCokeAchievement3,
        ClaimThiefAchievement1, ClaimThiefAchievement2, ClaimThiefAchievement3,
        ClaimNoodlesAchievement1, ClaimNoodlesAchievement2, ClaimNoodlesAchievement3,
        ClaimPizzaAchievement1, ClaimPizzaAchievement2, ClaimPizzaAchievement3,
        ClaimHotdogAchievement1, ClaimHotdogAchievement2, ClaimHotdogAchievement3,
    ];

    public void ClaimCustomerAchievement1() => Claim(0);
    public void ClaimCustomerAchievement2() => Claim(1);
    public void ClaimCustomerAchievement3() => Claim(2);
    public void ClaimPerfectAchievement1() => Claim(3);
    public void ClaimPerfectAchievement2() => Claim(4);
    public void ClaimPerfectAchievement3() => Claim(5);
    public void ClaimBurgerAchievement1() => Claim(6);
    public void ClaimBurgerAchievement2() => Claim(7);
    public void ClaimBurgerAchievement3() => Claim(8);
    public void ClaimFriesAchievement1() => Claim(9);
    public void ClaimFriesAchievement2() => Claim(10);
    public void ClaimFrieseAchievement3() => Claim(11);
    public void ClaimCokeAchievement1() => Claim(12);
    public void ClaimCokeAchievement2() => Claim(13);
    public void ClaimCokeAchievement3() => Claim(14);
    public void ClaimThiefAchievement1() => Claim(15);
    public void ClaimThiefAchievement2() => Claim(16);
    public void ClaimThiefAchievement3() => Claim(17);
    public void ClaimNoodlesAchievement1() => Claim(18);
    public void ClaimNoodlesAchievement2() => Claim(19);
    public void ClaimNoodlesAchievement3() => Claim(20);
    public void ClaimPizzaAchievement1() => Claim(21);
    public void ClaimPizzaAchievement2() => Claim(22);
    public void ClaimPizzaAchievement3() => Claim(23);
    public void ClaimHotdogAchievement1() => Claim(24);
    public void ClaimHotdogAchievement2() => Claim(25);
    public void ClaimHotdogAchievement3() => Claim(26);

    /// <summary>
    /// Row 4, for example, is family 4 / 3 = 1 and tier 4 % 3 = 1: the second perfect-orders tier,
    /// which pays 1 gold.
    /// </summary>
    void Claim(int row)
    {
        var family = AchievementCatalogue.FamilyOf(row);
        int tier = AchievementCatalogue.TierOf(row);
        string claimed = family.ClaimedKeys[tier];
        // The unlock key has to hold 1, while the claimed key only has to exist. Claim writes that
        // key below, so a repeated call returns here without paying again.
        if (Prefs.GetInt(family.UnlockKeys[tier]) != 1 || Prefs.HasKey(claimed)) return;

        var (coins, gold) = AchievementCatalogue.RewardOf(tier);
        // A reward is either coins or gold, so no coins means gold.
        if (coins > 0)
        {
            MenuManager.totalscore = Saturating.Add(MenuManager.totalscore, coins);
            ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
        }
        else
        {
            MenuManager.golds = Saturating.Add(MenuManager.golds, gold);
            ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
        }
        Prefs.SetInt(claimed, 1);
        if (coins > 0) CallIncrementCoin();
        else CallIncrementgold();
        // The payment stands even when the list holds no such row; only the redraw is skipped.
        if (row < myChild.Count) myChild[row].ShowClaimed();
        // A count knocked out of step with the keys never goes below none pending.
        AchievementChild.check_claim = Math.Max(0, AchievementChild.check_claim - 1);
        Prefs.SetInt(StoreKeys.ClaimValue, AchievementChild.check_claim);
    }

    public void CallIncrementCoin()
    {
        // Stopping the earlier count keeps two routines from writing the same label. The new one
        // starts from the number on show: halted at 140, it goes on from 140 to the new balance.
        StopRoutine(nameof(IncrementCoins));
        StartRoutine(IncrementCoins(), nameof(IncrementCoins));
    }

    public void CallIncrementgold()
    {
        StopRoutine(nameof(IncrementGold));
        StartRoutine(IncrementGold(), nameof(IncrementGold));
    }

    IEnumerator IncrementCoins() => CountUp(totalCoinsText, () => MenuManager.totalscore);

    IEnumerator IncrementGold() => CountUp(totalGoldText, () => MenuManager.golds);

    /// <summary>
    /// The balance is read afresh at each step, so a change during the count moves its end. A claim
    /// of 100 coins takes 100 steps.
    /// </summary>
    static IEnumerator CountUp(UiText text, Func<int> balance)
    {
        // Text that is not a whole number leaves shown at 0, and the count starts there.
        int.TryParse(text.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown);
        while (shown < balance())
        {
            shown++;
            text.text = shown.ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        // Also corrects a label that stood above the balance, where the loop does not run.
        text.text = balance().ToString(CultureInfo.InvariantCulture);
    }
}
