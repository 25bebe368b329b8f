using SharpFuzz;
using Zorpa.Fuzz;

// Zorpa.Fuzz TARGET          runs one target under afl-fuzz (stdin or the file afl hands over)
// Zorpa.Fuzz seed TARGET DIR writes the target's seed inputs, made from the shipped files, into DIR
// Zorpa.Fuzz replay TARGET FILE...  runs inputs once outside afl, printing any exception (to turn a crash into a test)
// Zorpa.Fuzz list            names the targets
if (args.Length == 0 || args[0] == "list")
{
    foreach (var t in FuzzReaders.All) Console.WriteLine(t.Name + "\t" + t.What);
    return 0;
}

var assets = Environment.GetEnvironmentVariable("ZORPA_ASSETS") ?? Path.Combine(AppContext.BaseDirectory, "assets");
if (args[0] == "seed" && args.Length == 3)
{
    var target = FuzzReaders.Find(args[1]);
    Directory.CreateDirectory(args[2]);
    var n = 0;
    foreach (var seed in target.Seeds(assets)) File.WriteAllBytes(Path.Combine(args[2], "seed-" + n++), seed);
    Console.WriteLine($"{target.Name}: {n} seeds in {args[2]}");
    return 0;
}

if (args[0] == "replay" && args.Length >= 3)
{
    var target = FuzzReaders.Find(args[1]);
    var failed = 0;
    foreach (var file in args[2..])
    {
        try
        {
            target.Read(File.ReadAllBytes(file));
            Console.WriteLine(file + ": ok");
        }
        catch (Exception e)
        {
            failed++;
            Console.WriteLine(file + ": " + e);
        }
    }
    return failed == 0 ? 0 : 1;
}

// Instrumented code may run only once the fuzzer has set up its coverage map, so the target is found inside.
var name = args[0];
Fuzzer.OutOfProcess.Run(stream =>
{
    using var copy = new MemoryStream();
    stream.CopyTo(copy);
    FuzzReaders.Find(name).Read(copy.ToArray());
});
return 0;
