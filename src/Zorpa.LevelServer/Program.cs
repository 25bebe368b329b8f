namespace Zorpa.LevelServer;

/// <summary>
/// Runs the level server ("dotnet run --project src/Zorpa.LevelServer -- --levels DIR --urls URL"), or, with
/// "publish", publishes a level file into a levels folder and exits.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == PublishCommand.Name) return PublishCommand.Run(args.Skip(1).ToList(), Console.Out, Console.Error);
        LevelServerApp.Create(args).Run();
        return 0;
    }
}
