/*
 * Drives the advert and channel-page code through a headless game and checks what shows on screen,
 * what is logged and who gets paid. Each test calls StartEmpty, opens a break or page through
 * AdMediation, ChannelBridge or LocalPage, advances the game, and reads or taps screen objects by
 * name. A reward hangs on the sponsor break running to its end, so the tests move time to just
 * before or just past five seconds. Calls to the channel host are checked through the lines they
 * leave in Log.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.ServiceDay;
using Xunit;

namespace SizzleStreet.Game.Tests.Ads;

public sealed class AdvertTests : TestBench
{
    [Fact]
    public void An_interstitial_only_writes_a_log_line()
    {
        StartEmpty();

        AdMediation.ShowInterstitial(AdMediation.DayEndPlace);
        ChannelBridge.ChaPing();
        Game.Frames(1);

        Assert.Contains("interstitial advert at place 1", Log.Lines);
        Assert.Contains("channel host: ChaPing", Log.Lines);
        Assert.False(Game.IsShown("sponsorBreak"));
    }

    [Fact]
    public void A_rewarded_video_counts_down_on_screen_and_rewards_every_subscriber_once_at_the_end()
    {
        StartEmpty();
        // Separate counters show that both subscribers are paid, and that neither is paid twice.
        int first = 0, second = 0;
        AdMediation.RewardedVideoCompleted += () => first++;
        AdMediation.RewardedVideoCompleted += () => second++;
        Assert.True(AdMediation.IsRewardedVideoAvailable(AdMediation.MoreCoinsPlace));

        AdMediation.ShowRewardedVideo(AdMediation.MoreCoinsPlace);
        Game.Frames(1);
        Assert.True(Game.IsShown("sponsorBreak"));
        Assert.Equal("5", Game.Text("sponsorCountdown"));
        Assert.False(AdMediation.IsRewardedVideoAvailable(AdMediation.MoreCoinsPlace));

        // 5 - 2.5 leaves about 2.5 seconds, which the label shows as 3: the countdown rounds up,
        // and no reward is due yet.
        Game.Advance(2.5f);
        Assert.Equal("3", Game.Text("sponsorCountdown"));
        Assert.Equal((0, 0), (first, second));

        // 2.5 + 2.6 takes the break to just over 5.1 seconds, past its end.
        Game.Advance(2.6f);
        Assert.Equal((1, 1), (first, second));
        Assert.False(Game.IsShown("sponsorBreak"));

        // Longer than a whole break, so a countdown that started over or raised its event again
        // would change the counters.
        Game.Advance(6f);
        Assert.Equal((1, 1), (first, second));
        Assert.True(AdMediation.IsRewardedVideoAvailable(AdMediation.MoreCoinsPlace));
    }

    [Fact]
    public void Closing_the_sponsor_break_early_grants_nothing()
    {
        StartEmpty();
        int rewards = 0;
        AdMediation.RewardedVideoCompleted += () => rewards++;
        // The event adds 1 and the bridge's callback adds 10, so a wrong total tells which route
        // paid out.
        ChannelBridge.GameVideo1(ChannelBridge.VideoClick, () => rewards += 10);

        // Four seconds stop short of the reward; the ten after the tap would let a countdown that
        // outlived the close finish and pay.
        Game.Advance(4f);
        Game.Tap("sponsorClose");
        Game.Advance(10f);

        Assert.Equal(0, rewards);
        Assert.False(Game.IsShown("sponsorBreak"));
    }

    [Fact]
    public void The_countdown_runs_on_while_the_day_is_paused()
    {
        StartEmpty();
        bool watched = false;
        Time.TimeScale = 0f;

        ChannelBridge.GameVideo1(ChannelBridge.VideoClick, () => watched = true);
        // With the time scale at zero only unscaled time moves, so the break can pass its five
        // seconds only if it counts that.
        Game.Advance(5.2f);

        Assert.True(watched);
        Assert.Contains("channel host: GameVideo1(1)", Log.Lines);
    }

    [Fact]
    public void The_bridge_runs_only_the_latest_operation_remembered_for_the_reported_kind()
    {
        StartEmpty();
        var ran = new List<string>();
        ChannelBridge.GameVideo1(ChannelBridge.VideoClick, () => ran.Add("first"));
        // Closing early leaves the operation remembered but not run; the next call for the same
        // kind then replaces it.
        Game.Tap("sponsorClose");
        ChannelBridge.GameVideo1(ChannelBridge.VideoClick, () => ran.Add("second"));
        Game.Tap("sponsorClose");

        // VideoClick is kind 1, so "2" names a kind with nothing remembered and "one" is no
        // number. Both must be ignored without an exception.
        ChannelBridge.OnVideoWatched("2");
        ChannelBridge.OnVideoWatched("one");
        Assert.Empty(ran);

        ChannelBridge.OnVideoWatched("1");
        Assert.Equal(new[] { "second" }, ran);
    }

    [Theory]
    [InlineData("KeFu", "Customer service")]
    [InlineData("MoreGame", "More games")]
    public void The_channel_pages_open_a_local_card_that_closes_again(string page, string title)
    {
        StartEmpty();
        if (page == "KeFu") ChannelBridge.KeFu();
        else ChannelBridge.MoreGame();
        Game.Frames(1);

        Assert.Equal(title, Game.Text("localPageTitle"));
        Game.Tap("localPageClose");
        Game.Frames(1);
        Assert.False(Game.IsShown("localPage"));
    }
    [Theory]
    [InlineData("KeFu", true)]
    [InlineData("Privacy", true)]
    [InlineData("Privacy", false)]
    public void The_customer_service_and_privacy_pages_show_where_the_log_is_kept_and_open_its_folder(string page, bool logFile)
    {
        StartEmpty();
        string log = Path.Combine(Folder, "sizzle-street.log");
        // Log is shared by the whole process, so the finally block closes the file even when an
        // assertion fails; otherwise the case without a log file could find this one still open.
        if (logFile) Log.OpenFile(log);
        try
        {
            if (page == "KeFu") ChannelBridge.KeFu();
            else LocalPage.Privacy();
            Game.Frames(1);

            if (!logFile)
            {
                Assert.Contains("no log file", Game.Text("localPageLogPath"));
                Assert.False(Game.IsShown("localPageOpenFolder"));
                return;
            }
            Assert.Equal(Path.GetFullPath(log), Game.Text("localPageLogPath"));
            Game.Tap("localPageOpenFolder");
            Assert.Equal(new[] { Path.GetFullPath(Folder) }, Game.Platform.FoldersOpened);
            Assert.True(Game.IsShown("localPage"), "the page stays open beside the folder");
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
