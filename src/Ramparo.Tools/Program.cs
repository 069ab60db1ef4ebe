/*
 * Picks a command by comparing the first argument, case-sensitively, with each command's verb, and
 * passes it the remaining arguments and the console streams. The command's result becomes the
 * process exit code; when no verb matches, the usage texts are printed instead.
 */
using Ramparo.Tools.Import;

namespace Ramparo.Tools;

/// <summary>Edit-time tools: <c>Ramparo.Tools VERB ...</c>; with no verb, prints the usage.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: Ramparo.Tools VERB [ARGS]

        Verbs:
        """;

    /// <summary>A sheet's export is small; a download that takes this long has stalled.</summary>
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(60);

    private static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && args[0] == StoreCommand.Verb)
            return StoreCommand.Run(args[1..], Console.Out, Console.Error, Console.In);
        if (args.Length > 0 && args[0] == FontsCommand.Verb)
            return FontsCommand.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == ImportCommand.Verb)
        {
            using var http = new HttpClient { Timeout = DownloadTimeout };
            return await ImportCommand.Run(args[1..], Console.Out, Console.Error, http).ConfigureAwait(false);
        }

        Console.Error.WriteLine(Usage);
        Console.Error.WriteLine(StoreCommand.Usage);
        Console.Error.WriteLine(ImportCommand.Usage);
        Console.Error.WriteLine(FontsCommand.Usage);
        // The condition groups as (no arguments or a help word) ? 0 : 2, so "--help" exits with 0
        // and a mistyped verb with 2, though both print to standard error.
        return args.Length == 0 || args[0] is "help" or "--help" or "-h" ? 0 : 2;
    }
}
