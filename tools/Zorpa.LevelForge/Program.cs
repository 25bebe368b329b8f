/*
 * Picks a command by the first argument and returns that command's result as the exit code of the
 * process. The match is exact and case-sensitive. Commands with options of their own get the
 * arguments after the name, while the others are called without any and so ignore extras.
 */
namespace Zorpa.LevelForge;

internal static class Program
{
    private static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "";
        switch (command)
        {
            case "generate":
                return GenerateCommand.Run();
            case "verify":
                return VerifyCommand.Run();
            case "dots":
                return DotsCommand.Run();
            case "challenges":
                return ChallengesCommand.Run(args.Skip(1).ToList());
            case "hex":
                return HexCommand.Run(args.Skip(1).ToList());
            case "candy":
                return CandyCommand.Run(args.Skip(1).ToList());
            case "pipe-generate":
                return PipeCommands.Generate();
            case "pipe-verify":
                return PipeCommands.Verify();
            case "daily":
                return DailyCommand.Run(args.Skip(1).ToList());
            case "puzzles":
                return PuzzlesCommand.Run(args.Skip(1).ToList());
            case "pipe-publish":
                return Zorpa.LevelServer.PublishCommand.Run(args.Skip(1).ToList(), Console.Out, Console.Error);
            // A run without arguments lands here too, because the command is then an empty string.
            // The 2 tells wrong usage apart from the 1 that checks return on failure.
            default:
                Console.Error.WriteLine("usage: Zorpa.LevelForge generate | verify | challenges | hex generate|verify | candy generate|verify | pipe-generate | pipe-verify | pipe-publish --levels DIR --level S-N FILE | dots | puzzles [--seeds N] | daily --date YYYY-MM-DD --out DIR");
                return 2;
        }
    }
}
