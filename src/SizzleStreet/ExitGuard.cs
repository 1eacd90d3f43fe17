using System.Runtime.InteropServices;
using SizzleStreet.Engine;

namespace SizzleStreet;

/// <summary>
/// Saves the settings however the game ends: SIGTERM or Ctrl+C ask the loop to stop after its frame; should
/// it not come round within a few seconds, the store is flushed from here and the process leaves anyway.
/// Frames run under <see cref="FrameLock"/>, so a flush from another thread never meets a half-done frame.
/// </summary>
internal static class ExitGuard
{
    public static readonly object FrameLock = new();
    static readonly List<PosixSignalRegistration> Registrations = new();
    static SettingsStore _store;
    static volatile bool _quit;

    public static bool QuitRequested => _quit;

    public static void Install(SettingsStore store)
    {
        _store = store;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                Registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Such a platform ends the process its own way; ProcessExit below still saves.
            }
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushStore();
    }

    static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (_quit) return;
        _quit = true;
        Log.Info($"{context.Signal} received; saving and quitting");
        int code = context.Signal == PosixSignal.SIGINT ? 130 : 143;
        new Thread(() =>
        {
            Thread.Sleep(3000);
            Log.Error("the game loop did not stop within 3 s; saving and leaving from the signal handler");
            FlushStore();
            Environment.Exit(code);
        }) { IsBackground = true }.Start();
    }

    public static void FlushStore()
    {
        if (_store == null) return;
        if (!Monitor.TryEnter(FrameLock, TimeSpan.FromSeconds(2)))
        {
            Log.Error("settings not saved at exit: a frame never finished");
            return;
        }
        try
        {
            _store.Flush();
        }
        finally
        {
            Monitor.Exit(FrameLock);
        }
    }
}
