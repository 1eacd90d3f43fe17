using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The noodle restaurant's popups: its own table of hint positions, anchors and arrow places.</summary>
public sealed partial class TutorialPanel
{
    /// <summary>Hint positions of the noodle variant.</summary>
    public static class China
    {
        public const int RawNoodlesHint = 0, NoodlesVegHint = 1, SoupBowlHint = 2, PanHint = 3, SoupVegHint = 4,
            SoupContainerHint = 5, ServeHint = 6, ArrowSoupContainerHint = 7, ArrowOnSoupBowlHint = 8,
            PlateStackHint = 9, BowlStackHint = 10, DustbinHint = 11, WhistleHint = 12, BellHint = 13, CakeHint = 14,
            RadioHint = 15, NoArrowHint = 16;
    }

    public Vector3 posRawNoodles, posNoodlesVeg, posNoodlesPlate, posPan, posSoupVeg, posSoupContainer, posSoupBowl,
        posArrowSoupContainer, posArrowOnSoupBowl;

    /// <summary>Opens a popup of the noodle variant; <paramref name="isCoke"/> means nothing here.</summary>
    public void OpenPopupChina(string message, int upArrow, int isCoke, int posNo, int clickToGo)
    {
        Begin(clickToGo);
        if (!inCanvas) PlaceInKitchen(ChinaAnchor(posNo));
        else if (posNo == China.NoArrowHint) childObject.gameObject.LocalPosition = noArrow;
        ShowArrows(upArrow, ChinaDownArrow(posNo), posNo == China.NoArrowHint);
        Say(message);
    }

    /// <summary>Levels 11 and 13: the plate stack, or the bowl stack, once the target is typed.</summary>
    static void OpenFirstNoodlePopup(TutorialPanel bg)
    {
        bg.gameObject.SetActive(true);
        if (LevelManager.levelNo == 11)
        {
            China_Manager._instance.clickPlateTut = true;
            bg.OpenPopupChina("轻点 \n 放置盘子.", 0, 0, China.PlateStackHint, 0);
        }
        else
        {
            China_Manager._instance.clickBowlTut = true;
            bg.OpenPopupChina("点击碗\n 放到托盘上.", 0, 0, China.BowlStackHint, 0);
        }
    }

    /// <summary>Level 11's last hint, on the screen, for a player who has not tapped a hint away before in this run.</summary>
    static void ShowPanPopup()
    {
        var ui = UIManager._instance;
        ui.tutorialPanelBg.gameObject.SetActive(false);
        ui.tutorialPanelCanvas.gameObject.SetActive(true);
        ui.tutorialPanelCanvas.OpenPopupChina("一个锅可以装两个面条盘!", 1, 0, China.NoArrowHint, 1);
    }

    Vector3? ChinaAnchor(int posNo) => posNo switch
    {
        China.RawNoodlesHint => posRawNoodles,
        China.NoodlesVegHint => posNoodlesVeg,
        China.SoupBowlHint => posSoupBowl,
        China.PanHint => posPan,
        China.SoupVegHint => posSoupVeg,
        China.SoupContainerHint => posSoupContainer,
        China.ServeHint => LevelManager.levelNo == 11 ? posNoodlesPlate : posSoupBowl,
        China.ArrowSoupContainerHint => posArrowSoupContainer,
        China.ArrowOnSoupBowlHint => posArrowOnSoupBowl,
        China.PlateStackHint => posBun,
        China.BowlStackHint => posTikki,
        China.DustbinHint => posDustBin,
        China.WhistleHint => posWhistle,
        China.BellHint => posBell,
        China.CakeHint => posCake,
        China.RadioHint => posRadio,
        _ => null,
    };

    Vector3 ChinaDownArrow(int posNo) => posNo switch
    {
        China.SoupContainerHint => posArrowSoupContainer,
        China.ServeHint => posArrowOnSoupBowl,
        China.DustbinHint => posArrowDustbin,
        China.WhistleHint => posWhistleArrow,
        China.BellHint => posBellArrow,
        China.RadioHint => posRadioArrow,
        _ => Vector3.Zero,
    };
}
