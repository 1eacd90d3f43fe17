/*
 * Drives the burger kitchen's hints by turning a position number into a panel anchor and an arrow
 * place. OpenFirstBurgerPopup picks the opening hint by level, and later ones can arrive through
 * OpenPopupOfRestaurant. Both end in OpenPopupAustralia, which relies on the shared placing, arrow
 * and message steps of the class.
 */
using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>The burger restaurant's popups: its hint positions, and the first popup of each guided level.</summary>
public sealed partial class TutorialPanel
{
    /// <summary>Hint positions of the burger variant.</summary>
    public const int AusBunStackHint = 0, AusPattyBoxHint = 1, AusPattyHint = 2, AusBunHint = 3, AusVegHint = 4,
        AusCabbageHint = 5, AusCokeHint = 6, AusDustbinHint = 7, AusFryerHint = 8, AusFirstFriesHint = 9,
        AusWhistleHint = 10, AusBellHint = 11, AusCakeHint = 12, AusRadioHint = 13, AusNoArrowHint = 14;

    /// <summary>Opens a popup of the burger variant; <paramref name="isCoke"/> means nothing here.</summary>
    public void OpenPopupAustralia(string message, int upArrow, int isCoke, int posNo, int clickToGo)
    {
        Begin(clickToGo);
        // On the canvas only position 14 moves the pointer; any other number leaves it where it
        // was.
        if (!inCanvas) PlaceInKitchen(AustraliaAnchor(posNo));
        else if (posNo == AusNoArrowHint) childObject.gameObject.LocalPosition = noArrow;
        ShowArrows(upArrow, AustraliaDownArrow(posNo), posNo == AusNoArrowHint);
        // Comes after the placing, because the kitchen bubble is laid out around the panel's
        // current position.
        Say(message);
    }

    /// <summary>
    /// Numbers are this variant's own: 11 is the bell here but the whistle in the hot dog table.
    /// Null, as for 14, keeps the panel in place.
    /// </summary>
    Vector3? AustraliaAnchor(int posNo) => posNo switch
    {
        AusBunStackHint => posbunStack,
        AusPattyBoxHint => posTikkiStack,
        AusPattyHint => posTikki,
        AusBunHint => posBun,
        AusVegHint => posVeg,
        AusCabbageHint => posCabbage,
        AusCokeHint => posCoke,
        AusDustbinHint => posDustBin,
        AusFryerHint => posFryer,
        AusFirstFriesHint => posFirstFries,
        AusWhistleHint => posWhistle,
        AusBellHint => posBell,
        AusCakeHint => posCake,
        AusRadioHint => posRadio,
        _ => null,
    };

    /// <summary>
    /// Zero puts the arrow at its parent's origin.
    /// </summary>
    Vector3 AustraliaDownArrow(int posNo) => posNo switch
    {
        AusFryerHint => posArrowDustbin,
        AusWhistleHint => posWhistleArrow,
        AusBellHint => posBellArrow,
        AusRadioHint => posRadioArrow,
        _ => Vector3.Zero,
    };

    /// <summary>Levels 31 to 34: the bun stack, the fryer, then the new toppings, each once the target is typed.</summary>
    static void OpenFirstBurgerPopup(TutorialPanel bg)
    {
        bg.gameObject.SetActive(true);
        switch (LevelManager.levelNo)
        {
            case 31:
                // With clickToGo 0 the popup does not ask for a tap itself.
                Australia_Manager._instance.clickfirstBun = true;
                bg.OpenPopupAustralia("点击小面包 \n 把它放在盘子上.", 0, 0, AusBunStackHint, 0);
                break;
            case 32:
                Australia_Manager._instance.clickFirstFryer = true;
                bg.OpenPopupAustralia("敲击油炸锅 \n 进行油炸.", 0, 0, AusFryerHint, 0);
                break;
            case 33:
                // The final 1 lets a tap reach Finish, which shows due helper tutorials or ends
                // the tutorial.
                bg.OpenPopupAustralia("为汉堡 \n 添加了 \n .", 0, 1, AusVegHint, 1);
                break;
            default:
                bg.OpenPopupAustralia("汉堡 \n 添加了 \n 一个新项目.", 0, 1, AusCabbageHint, 1);
                break;
        }
    }
}
