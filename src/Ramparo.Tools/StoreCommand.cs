using System.Globalization;
using Ramparo.Engine.Storage;

namespace Ramparo.Tools;

/// <summary>
/// <c>store</c>: reads and changes the player's store from the command line, for support and for
/// checking the store's crash safety. It takes the data folder's lock like the game, so it
/// refuses to touch a folder a running game holds.
/// </summary>
internal static class StoreCommand
{
    public const string Verb = "store";

    public const string Usage = """
          store get    [--data DIR] KEY                        print "int N" or "string S" for KEY; exit 1 when absent
          store set    [--data DIR] KEY (--int N | --string S) [--hold]
                                                               set KEY, then print SET; with --hold, keep the store
                                                               open and the folder locked until standard input ends
          store delete [--data DIR] KEY                        delete KEY
          DIR defaults to the user's data folder.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error, TextReader input)
    {
        if (!StoreArguments.TryParse(args, out var arguments, out var problem))
        {
            error.WriteLine($"store: {problem}");
            error.WriteLine(Usage);
            return 2;
        }

        try
        {
            var folder = DataFolder.Resolve(arguments.DataDirectory);
            using var folderLock = DataFolderLock.Acquire(folder);
            using var store = SqliteKeyValueStore.Open(folder.StoreFile);
            return Apply(arguments, store, output, input);
        }
        catch (StoreUnavailableException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }

    private static int Apply(StoreArguments arguments, SqliteKeyValueStore store, TextWriter output, TextReader input)
    {
        switch (arguments.Action)
        {
            case StoreAction.Get:
                if (!store.HasKey(arguments.Key))
                    return 1;
                // A key holds one kind, and reading it as the other gives back the default itself.
                var notAString = new string('\0', 1);
                var text = store.GetString(arguments.Key, notAString);
                output.WriteLine(ReferenceEquals(text, notAString)
                    ? string.Create(CultureInfo.InvariantCulture, $"int {store.GetInt(arguments.Key)}")
                    : $"string {text}");
                return 0;

            case StoreAction.Set:
                if (arguments.IntValue is int number)
                    store.SetInt(arguments.Key, number);
                else
                    store.SetString(arguments.Key, arguments.StringValue!);
                output.WriteLine("SET");
                output.Flush();
                if (arguments.Hold)
                    input.ReadToEnd();
                return 0;

            case StoreAction.Delete:
                store.DeleteKey(arguments.Key);
                return 0;

            default:
                throw new InvalidOperationException($"Unknown store action {arguments.Action}.");
        }
    }
}
