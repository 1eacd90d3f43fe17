/*
 * Tests that a change to a key allowed to wait is saved late, while any other change is saved at
 * the end of its frame and takes waiting ones along. The constructor gives each test a store on
 * disk with both keys at 1.
 */
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Storage;

public sealed class WaitingKeysTests : EngineTest, IDisposable
{
    readonly TempFolder _folder = new();
    readonly SettingsStore _store;

    public WaitingKeysTests()
    {
        _store = new SettingsStore(_folder.Path) { MayWait = key => key == "served" };
        Core.Reset(Platform, _store);
        _store.SetInt("coins", 1);
        _store.SetInt("served", 1);
        Frames(1);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A second store is opened on the folder, so the value comes from the file and not from the
    /// memory of _store.
    /// </summary>
    int OnDisk(string key) => new SettingsStore(_folder.Path).GetInt(key);

    [Fact]
    public void A_count_that_may_wait_reaches_the_disk_once_it_has_waited_its_time()
    {
        _store.SetInt("served", 2);
        Frames(1);
        Seconds((float)SettingsStore.WaitingSeconds - 1f);
        Assert.Equal(1, OnDisk("served"));

        // This second change must not restart the wait: 1.1 more seconds complete the time counted
        // from the first one.
        _store.SetInt("served", 3);
        Seconds(1.1f);
        Assert.Equal(3, OnDisk("served"));
        Assert.False(_store.IsDirty);
    }

    [Fact]
    public void Any_other_change_is_saved_at_the_end_of_its_frame_and_takes_the_waiting_count_with_it()
    {
        _store.SetInt("served", 2);
        Frames(3);
        _store.SetInt("coins", 5);
        Frames(1);
        Assert.Equal(5, OnDisk("coins"));
        Assert.Equal(2, OnDisk("served"));
        Assert.False(_store.IsDirty);
    }
}
