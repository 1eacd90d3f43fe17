// Flushes a settings store as fast as it can until it is killed, for the store's crash test.
// Each round stores a counter and a large text made from the same counter, flushes, then prints
// the counter: a printed number is one the store promised to keep.
using System.Text;
using SizzleStreet.Engine;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreCrashChild FOLDER");
    return 1;
}
Log.Echo = false;
var store = new SettingsStore(args[0]);
if (store.MovedAsideTo != null)
{
    Console.Error.WriteLine($"store was unreadable, moved to {store.MovedAsideTo}");
    return 2;
}
for (int counter = store.GetInt("counter") + 1; ; counter++)
{
    store.SetInt("counter", counter);
    store.SetString("payload", Payload(counter));
    store.Flush();
    if (store.IsDirty)
    {
        Console.Error.WriteLine("flush failed: " + string.Join(" | ", Log.Lines));
        return 3;
    }
    Console.WriteLine(counter);
}

// About 120 KB in the file, so a kill often lands in the middle of writing the file.
static string Payload(int counter)
{
    var text = new StringBuilder();
    for (int line = 0; line < 8000; line++) text.Append("计数\t").Append(counter).Append(" =\n");
    return text.ToString();
}
