/*
 * Checks that a bot's day ends with the same result under reduced motion, while the menu's
 * animations stand still or finish early. NewGame gives each game a store folder of its own and
 * sets the option on the running game; Dispose deletes those folders after the test.
 */
using System.Numerics;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Settings;

public sealed class ReducedMotionTests : IDisposable
{
    readonly List<string> _folders = new();

    public void Dispose()
    {
        Core.Store?.Flush();
        foreach (var folder in _folders)
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    GameDriver NewGame(int seed, bool reduced, string firstScene = null)
    {
        Log.Echo = false;
        string folder = Path.Combine(Path.GetTempPath(), "sizzle-motion-" + Guid.NewGuid().ToString("N"));
        _folders.Add(folder);
        var game = GameDriver.Start(folder, seed, firstScene);
        GameSettings.SetReducedMotion(reduced);
        return game;
    }

    [Theory]
    [InlineData(4, 11)]
    [InlineData(14, 12)]
    [InlineData(24, 13)]
    public void A_seeded_bot_day_ends_the_same_with_reduced_motion(int level, int seed)
    {
        // The first game is played to its end before the second starts. Level and seed are the
        // same, so a difference in the results points to the option.
        var moving = AutoplayDay.Play(NewGame(seed, reduced: false), level, 0.6f, seed);
        var still = AutoplayDay.Play(NewGame(seed, reduced: true), level, 0.6f, seed);
        Assert.Equal(moving, still);
    }

    [Fact]
    public void The_menus_pulsing_play_button_holds_still_and_pop_ins_finish_sooner()
    {
        var game = NewGame(1, reduced: true, MenuScene.Name);
        game.Frames(2);
        var play = game.Find("playButton");
        // Looked at on each of 60 frames, since a pulsing button could pass through scale 1 at a
        // single look.
        for (int i = 0; i < 60; i++)
        {
            game.Frames(1);
            Assert.Equal(Vector3.One, play.LocalScale);
        }

        game.Tap("settingsButton");
        game.Advance(0.1f);
        Assert.Equal(Vector3.One, game.Find("settingsBoard").LocalScale);
    }
}
