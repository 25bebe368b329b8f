using Zorpa.Engine;

// Usage: Zorpa.StoreProbe <folder> [frames]
// Each frame sets "frame" and a new key "k<n>", commits the frame, then reports n on stdout.
// It carries on from the frame the store already holds, so it can be killed and started again.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Zorpa.StoreProbe <folder> [frames]");
    return 2;
}

var limit = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : int.MaxValue;
var log = new MemoryLog();
using var store = SqliteSettingsStore.Open(args[0], log);
if (store.MovedAsidePath != null)
{
    Console.Error.WriteLine("store was moved aside: " + store.MovedAsidePath);
    return 3;
}

var stdout = Console.Out;
var n = store.GetInt("frame");
for (var written = 0; written < limit; written++)
{
    n++;
    store.SetInt("frame", n);
    store.SetString("k" + n, "value of frame " + n);
    store.CommitFrame();
    stdout.WriteLine(n);
    stdout.Flush();
}
return 0;
