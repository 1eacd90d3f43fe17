/*
 * Checks what happens when game code throws inside a frame: the store's changes are undone, the
 * handler learns the place and the count, and repeated faults quit. Faulty changes the store and
 * then throws from the callback named by When, so one theory covers Start, Update, timed calls and
 * routines. The constructor resets the engine again to give it a store in a temporary folder, and
 * turns StrictErrors off, before any object is made.
 */
using System.Collections;
using SizzleStreet.Engine.Tests.Fixture;
using SizzleStreet.Engine.Tests.Storage;
using Xunit;

namespace SizzleStreet.Engine.Tests;

/// <summary>A fault in game code ends its frame and reaches the game's handler, with the store as the frame found it.</summary>
public sealed class FrameFaultTests : EngineTest, IDisposable
{
    readonly TempFolder _folder = new();
    readonly SettingsStore _store;
    readonly List<FrameFault> _told = new();

    sealed class Faulty : Behaviour
    {
        /// <summary>
        /// Set just after the component is added, which is early enough because Start waits for the
        /// first frame.
        /// </summary>
        public string When;

        protected override void Start()
        {
            if (When == "Start") Boom();
            if (When == "invoked") Invoke(nameof(Boom), 0f);
            if (When == "routine") StartRoutine(nameof(Later));
        }

        protected override void Update()
        {
            if (When == "Update") Boom();
        }

        IEnumerator Later()
        {
            // The yield makes the throw come when the engine resumes the routine, not inside the
            // Start that began it.
            yield return null;
            Boom();
        }

        void Boom()
        {
            // Overwrites, adds and deletes a key, so the undo is tried on each kind of change.
            Core.Store.SetInt("coins", 6);
            Core.Store.SetInt("new", 1);
            Core.Store.DeleteKey("gone");
            throw new FormatException("boom");
        }
    }

    public FrameFaultTests()
    {
        _store = new SettingsStore(_folder.Path);
        Core.Reset(Platform, _store);
        Core.StrictErrors = false;
        Scenes.Register("safe", () => Recorded("safeThing"));
    }

    public new void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Start", "Start of Faulty on f")]
    [InlineData("Update", "Update of Faulty on f")]
    [InlineData("invoked", "invoked Boom of f")]
    [InlineData("routine", "routine Later of f")]
    public void The_fault_ends_the_frame_undoes_its_store_writes_and_the_scene_the_game_asks_for_is_built_at_once(string when, string place)
    {
        Core.Faulted = fault =>
        {
            _told.Add(fault);
            Scenes.Load("safe");
        };
        // Written before the first frame, so these are the values the undo must bring back: coins
        // goes to 6 in the failing frame and returns to 5.
        _store.SetInt("coins", 5);
        _store.SetInt("gone", 1);
        new GameObject("f").AddComponent<Faulty>().When = when;
        var after = Recorded("after");
        // Three frames let the routine resume and throw. The "safe" scene destroys f, so even the
        // Update fault is told once.
        Frames(3);

        var told = Assert.Single(_told);
        Assert.IsType<FormatException>(told.Exception);
        Assert.Equal(place, told.Place);
        Assert.Equal(1, told.InARow);
        Assert.Equal((5, 1, false), (_store.GetInt("coins"), _store.GetInt("gone"), _store.HasKey("new")));
        Assert.Equal("safe", Scenes.Active);
        Assert.True(after.GameObject.IsDestroyed);
        Assert.NotNull(GameObject.FindByName("safeThing"));
        // What is on disk is what the last whole frame left.
        Assert.Equal(5, new SettingsStore(_folder.Path).GetInt("coins"));
    }

    [Fact]
    public void A_handler_that_fails_in_turn_is_told_again_and_the_third_fault_in_a_row_quits()
    {
        Core.Faulted = fault =>
        {
            _told.Add(fault);
            throw new InvalidOperationException("the recovery fails too");
        };
        new GameObject("f").AddComponent<Faulty>().When = "Update";
        Frames(1);

        // One frame gives two calls: the first for the fault in Update, the second for the
        // handler's own exception. The second call throws as well, and that third fault quits
        // without reaching the handler.
        Assert.Equal(new[] { 1, 2 }, _told.Select(f => f.InARow));
        Assert.IsType<InvalidOperationException>(_told[1].Exception);
        Assert.True(Core.QuitRequested);
    }

    [Fact]
    public void Without_a_handler_the_fault_leaves_the_frame_as_it_was_thrown()
    {
        new GameObject("f").AddComponent<Faulty>().When = "invoked";
        // Throws accepts the exact type alone, so a wrapped exception would fail here.
        Assert.Throws<FormatException>(() => Frames(2));
    }
}
