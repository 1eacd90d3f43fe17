/*
 * Checks the order of phases in one frame by having the work of each leave a mark in a shared
 * journal. The setup prepares a press, a key, a timed call, a routine, an overlap, a tween, a
 * doomed object, a scene load and a store write, then compares the next frame line by line. One
 * more frame shows that the press and the key count as new for a single frame.
 */
using System.Collections;
using System.Numerics;
using SizzleStreet.Engine.Tests.Fixture;
using SizzleStreet.Engine.Tests.Storage;
using Xunit;

namespace SizzleStreet.Engine.Tests;

public class FrameOrderTests : EngineTest
{
    [Fact]
    public void One_frame_runs_time_input_updates_invocations_routines_overlaps_animation_cleanup_and_store_in_that_order()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        Core.Reset(Platform, store);

        var watcher = WithCollider("watcher", 0, 0);
        var other = WithCollider("other", 5, 0);
        var doomed = Recorded("doomed");
        var tween = new GameObject("fader").AddComponent<TweenAlpha>();
        // With no duration the tween finishes in the Animation phase of the same frame that plays
        // it.
        tween.Duration = 0;
        // The scene load in the watched frame would otherwise destroy these and add their lines to
        // Cleanup; the watcher is also needed a frame later.
        foreach (var keep in new[] { watcher.GameObject, other.GameObject, tween.GameObject }) GameObject.DontDestroyOnLoad(keep);
        Scenes.Register("next", () => Journal.Add("next scene built"));
        // Gets the Start calls and the tween's first run out of the way before anything is
        // watched.
        Frames(1);

        bool first = true;
        watcher.DuringUpdate = () =>
        {
            Journal.Add($"update sees press {Input.PointerPressedThisFrame} on {PointerRouter.Held?.Name}, back key {Input.GetKeyDown(Key.Back)}");
            if (!first) return;
            first = false;
            // Moves the box from 5 to 0.5, so the two first touch in this frame.
            other.GameObject.LocalPosition = new Vector3(0.5f, 0, 0);
            tween.PlayForward();
            Behaviour.Destroy(doomed.GameObject);
            Scenes.Load("next");
            Prefs.SetInt("touched", 1);
        };
        tween.Finished += () => Journal.Add("tween finished");
        watcher.Invoke(nameof(Recorder.Ping), 0f);
        watcher.StartRoutine(OneStepLater());
        // The dirty flag read at Idle shows that the store was saved before the frame ended.
        Core.PhaseStarted += phase => Journal.Add(phase == FramePhase.Idle ? $"Idle, store dirty {store.IsDirty}" : $"{phase}");
        Platform.SetPointer(Viewport.WorldToScreen(Vector3.Zero), down: true);
        Platform.PressKey(Key.Back);
        Journal.Take();

        Frames(1);
        Assert.Equal(new[]
        {
            "Time",
            "Input", "watcher.Down",
            "Update", "update sees press True on watcher, back key True",
            "Invocations", "watcher.Ping",
            "Routines", "routine stepped",
            "Overlaps", "watcher.Overlap other", "other.Overlap watcher",
            "Animation", "tween finished",
            "Cleanup", "doomed.OnDisable", "doomed.OnDestroy", "next scene built",
            "Store",
            "Idle, store dirty False",
        }, Journal.TakeEvents());
        Assert.Equal(1, new SettingsStore(folder.Path).GetInt("touched"));

        Frames(1);
        Assert.Contains("update sees press False on watcher, back key False", Journal.TakeEvents());
    }

    IEnumerator OneStepLater()
    {
        yield return null;
        Journal.Add("routine stepped");
    }
}
