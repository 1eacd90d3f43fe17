/*
 * Opens each menu panel by tapping through the buttons that lead to it, presses the back key once
 * and checks that only the top panel has closed. Each row names the taps, the close button that
 * must vanish and a button of the layer below that must remain.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class BackKeyTests : MenuTestGame
{
    // The buttons pressed to open a panel, its close button, and what must still show once the key closed it.
    [Theory]
    [InlineData("playButton", "envClose", "playButton")]
    [InlineData("playButton usCard hubHintOk hubNext", "levelClose", "envClose")]
    [InlineData("upgradeButton", "hubHintOk", "hubClose")]
    [InlineData("upgradeButton hubHintOk", "hubClose", "playButton")]
    [InlineData("upgradeButton hubHintOk hubEquipment", "equipmentClose", "hubClose")]
    [InlineData("upgradeButton hubHintOk hubEquipment equipmentPlate equipmentHelp", "popupPanel2Cross", "equipmentClose")]
    [InlineData("upgradeButton hubHintOk hubDecorations", "decorationClose", "hubClose")]
    [InlineData("upgradeButton hubHintOk hubSpecials", "specialClose", "hubClose")]
    [InlineData("upgradeButton hubHintOk hubGold", "goldClose", "hubClose")]
    [InlineData("playButton envHint", "hintOk", "envClose")]
    [InlineData("playButton usInfo", "popupCross", "envClose")]
    [InlineData("playButton italyBuy", "popupNo", "envClose")]
    [InlineData("playButton italyBuy popupYes", "InsufficinetGoldClose", "envClose")]
    [InlineData("helpButton", "tutorialClose", "playButton")]
    [InlineData("achievementsButton", "achievementsClose", "playButton")]
    [InlineData("customerServiceButton", "localPageClose", "playButton")]
    [InlineData("moreGamesButton", "localPageClose", "playButton")]
    [InlineData("privacyButton", "localPageClose", "playButton")]
    public void The_back_key_does_what_the_close_button_of_the_panel_on_top_does(string opening, string close, string stillShown)
    {
        StartMenu();
        // Button names are separated by spaces and tapped in order. Each panel gets a second to
        // open, since the next button may be on it.
        foreach (var button in opening.Split(' '))
        {
            Game.Tap(button);
            Game.Advance(1f);
        }
        // Without this check a path that never opened its panel would pass, because the close
        // button would be missing afterwards anyway.
        Assert.True(Game.IsShown(close));

        Game.PressKey(Key.Back);
        Game.Advance(0.5f);

        Assert.False(Game.IsShown(close));
        Assert.True(Game.IsShown(stillShown));
        // On the bare menu the back key asks whether to quit, so an exit panel here would mean the
        // key press went past the open panel.
        Assert.Empty(Game.All<ExitPanel>());
    }
}
