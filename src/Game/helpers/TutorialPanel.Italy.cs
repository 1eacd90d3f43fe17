using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>The pizza restaurant's popups: its hint positions, and the first popup of each guided level.</summary>
public sealed partial class TutorialPanel
{
    /// <summary>Hint positions of the pizza variant.</summary>
    public const int ItalyBaseHint = 0, ItalyVegHint = 1, ItalyCheeseHint = 2, ItalyPlateHint = 3, ItalyOvenHint = 4,
        ItalyNonVegHint = 5, ItalyCokeHint = 6, ItalyDustbinHint = 7, ItalyWhistleHint = 8, ItalyBellHint = 9,
        ItalyCakeHint = 10, ItalyRadioHint = 11, ItalyNoArrowHint = 13;

    public Vector3 posCheese, posPlate, posOven, posNonVeg;

    /// <summary>Opens a popup of the pizza variant; <paramref name="isCoke"/> means nothing here.</summary>
    public void OpenPopupItaly(string message, int upArrow, int isCoke, int posNo, int clickToGo)
    {
        Begin(clickToGo);
        if (!inCanvas) PlaceInKitchen(ItalyAnchor(posNo));
        else if (posNo == ItalyNoArrowHint) childObject.gameObject.LocalPosition = noArrow;
        ShowArrows(upArrow, ItalyDownArrow(posNo), posNo == ItalyNoArrowHint);
        Say(message);
    }

    Vector3? ItalyAnchor(int posNo) => posNo switch
    {
        ItalyBaseHint => posBun,
        ItalyVegHint => posVeg,
        ItalyCheeseHint => posCheese,
        ItalyPlateHint => posPlate,
        ItalyOvenHint => posOven,
        ItalyNonVegHint => posNonVeg,
        ItalyCokeHint => posCoke,
        ItalyDustbinHint => posDustBin,
        ItalyWhistleHint => posWhistle,
        ItalyBellHint => posBell,
        ItalyCakeHint => posCake,
        ItalyRadioHint => posRadio,
        _ => null,
    };

    Vector3 ItalyDownArrow(int posNo) => posNo switch
    {
        ItalyCokeHint => posArrowOnCoke,
        ItalyWhistleHint => posWhistleArrow,
        ItalyBellHint => posBellArrow,
        ItalyRadioHint => posRadioArrow,
        _ => Vector3.Zero,
    };

    /// <summary>Levels 21 to 23: the base stack, then the meat topping, then the cola, each once the target is typed.</summary>
    static void OpenFirstPizzaPopup(TutorialPanel bg)
    {
        bg.gameObject.SetActive(true);
        switch (LevelManager.levelNo)
        {
            case 21:
                Italy_Manager._instance.clickfirstBase = true;
                bg.OpenPopupItaly("点击披萨\n 放在 \n 板子上", 0, 0, ItalyBaseHint, 0);
                break;
            case 22:
                bg.OpenPopupItaly("披萨 \n 增加了 \n 非蔬菜浇头.", 0, 1, ItalyNonVegHint, 1);
                break;
            default:
                bg.OpenPopupItaly("新增了 \n 一个项目.", 0, 1, ItalyCokeHint, 1);
                break;
        }
    }
}
