namespace Ramparo.Tools;

/// <summary>Edit-time tools: <c>Ramparo.Tools VERB ...</c>; with no verb, prints the usage.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: Ramparo.Tools VERB [ARGS]

        Verbs:
        """;

    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == StoreCommand.Verb)
            return StoreCommand.Run(args[1..], Console.Out, Console.Error, Console.In);

        Console.Error.WriteLine(Usage);
        Console.Error.WriteLine(StoreCommand.Usage);
        return args.Length == 0 || args[0] is "help" or "--help" or "-h" ? 0 : 2;
    }
}
