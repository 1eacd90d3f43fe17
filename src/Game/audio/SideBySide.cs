using System.Runtime.ExceptionServices;

namespace SizzleStreet.Game;

/// <summary>
/// Runs numbered jobs on a few threads of its own plus the caller's. At boot the thread pool is still cold and
/// takes longer to get going than the jobs take.
/// </summary>
public static class SideBySide
{
    public static void Run(int count, Action<int> job)
    {
        int next = -1;
        ExceptionDispatchInfo failure = null;
        void Work()
        {
            try
            {
                for (int i; (i = Interlocked.Increment(ref next)) < count && failure == null;) job(i);
            }
            catch (Exception e)
            {
                failure ??= ExceptionDispatchInfo.Capture(e);
            }
        }
        var helpers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 0, 7)];
        for (int t = 0; t < helpers.Length; t++)
        {
            helpers[t] = new Thread(Work) { IsBackground = true, Name = "synth" };
            helpers[t].Start();
        }
        Work();
        foreach (var helper in helpers) helper.Join();
        failure?.Throw();
    }
}
