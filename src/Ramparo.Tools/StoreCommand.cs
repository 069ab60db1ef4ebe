/*
 * Runs one store action per call and reports it as text and an exit code. Run parses the
 * arguments, checks a set against the kind of value the game expects, then locks the data folder,
 * opens the store and lets Apply do the work. Results go to the output writer and explanations to
 * the error writer, so a script can read the output alone.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Ramparo.Data;
using Ramparo.Engine.Storage;

namespace Ramparo.Tools;

/// <summary>
/// <c>store</c>: reads and mends the player's store from the command line, for support and for
/// checking the store's crash safety. It takes the data folder's lock like the game, so it
/// refuses to touch a folder a running game holds. It works entry by entry, so it also lists,
/// sets and deletes the entries of a store the game refuses because of one of them.
/// </summary>
internal static class StoreCommand
{
    public const string Verb = "store";

    public const string Usage = """
          store list   [--data DIR]                            print every entry: KEY, a tab, then "int N", "string" and
                                                               the text in JSON quotes, or "damaged:" and what is wrong
          store get    [--data DIR] KEY                        print "int N" or "string S" for KEY; exit 1 when absent or damaged
          store set    [--data DIR] KEY (--int N | --string S) [--hold]
                                                               set KEY, then print SET; a key the game keeps as the other
                                                               kind is refused; with --hold, keep the store open and the
                                                               folder locked until standard input ends
          store delete [--data DIR] KEY                        delete KEY, also a damaged entry
          DIR defaults to the user's data folder.
        """;

    /// <summary>Texts as JSON strings, with only what JSON needs escaped, so the listing stays readable.</summary>
    private static readonly JsonSerializerOptions Quoting = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Returns 2 for arguments that do not parse, 1 when the request is refused, the store is
    /// unavailable or get has no sound entry to print, and 0 otherwise. Exceptions other than
    /// StoreUnavailableException reach the caller.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, TextReader input)
    {
        if (!StoreArguments.TryParse(args, out var arguments, out var problem))
        {
            error.WriteLine($"store: {problem}");
            error.WriteLine(Usage);
            return 2;
        }
        // Checked before the folder is resolved or locked, so a refused set leaves the store
        // untouched.
        if (arguments.Action == StoreAction.Set && ContradictsTheGame(arguments) is { } contradiction)
        {
            error.WriteLine($"store: {contradiction}");
            return 1;
        }

        try
        {
            var folder = DataFolder.Resolve(arguments.DataDirectory);
            // The lock is taken before the store is opened, and using declarations dispose in
            // reverse order, so the store is closed before the folder is released. Swapping the
            // two lines would leave the store open for a moment without the lock.
            using var folderLock = DataFolderLock.Acquire(folder);
            using var store = SqliteStoreEditor.Open(folder.StoreFile);
            return Apply(arguments, store, output, error, input);
        }
        catch (StoreUnavailableException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>Why writing the value would contradict the kind the game keeps under the key, or null.</summary>
    private static string? ContradictsTheGame(StoreArguments arguments)
    {
        // TryParse lets a set through only with exactly one value, so a missing integer means a
        // string was given.
        var given = arguments.IntValue is null ? StoredValueKind.String : StoredValueKind.Integer;
        var known = StoredKeyKinds.KindOf(arguments.Key);
        // A key with no known kind may take either value. For a key known as an integer, "--string
        // 5" is still refused, because the option decides the kind and not the look of the text.
        if (known is null || known == given)
            return null;
        var option = known == StoredValueKind.Integer ? "--int" : "--string";
        return $"the game keeps {StoredKeyKinds.Name(known.Value)} under \"{arguments.Key}\", and would keep {StoredKeyKinds.Name(given)} there aside as damaged; give {option}.";
    }

    /// <summary>
    /// Runs while Run holds both the lock and the store, and neither is released until it returns.
    /// </summary>
    private static int Apply(StoreArguments arguments, SqliteStoreEditor store, TextWriter output, TextWriter error, TextReader input)
    {
        switch (arguments.Action)
        {
            case StoreAction.List:
                foreach (var entry in store.Entries())
                    output.WriteLine($"{entry.Key}\t{Listed(entry)}");
                return 0;

            case StoreAction.Get:
                var found = store.Find(arguments.Key);
                // An absent key gives exit code 1 with no message, whereas a damaged entry also
                // explains itself on the error writer.
                if (found is null)
                    return 1;
                if (found.Fault is not null)
                {
                    error.WriteLine($"store: the entry is damaged: {found.Fault}. \"store set\" or \"store delete\" mends it.");
                    return 1;
                }
                // Prints the text raw, unlike list, so a text with line breaks spans several
                // output lines.
                output.WriteLine(found.Kind == StoredValueKind.Integer
                    ? string.Create(CultureInfo.InvariantCulture, $"int {found.Integer}")
                    : $"string {found.Text}");
                return 0;

            case StoreAction.Set:
                if (arguments.IntValue is int number)
                    store.SetInt(arguments.Key, number);
                else
                    store.SetString(arguments.Key, arguments.StringValue!);
                output.WriteLine("SET");
                // Flushed before the wait below, so that a process reading the output through a
                // pipe can see SET while the store is still held open.
                output.Flush();
                // Blocks until the input ends; returning earlier would dispose the store and the
                // lock in Run.
                if (arguments.Hold)
                    input.ReadToEnd();
                return 0;

            case StoreAction.Delete:
                store.Delete(arguments.Key);
                return 0;

            default:
                throw new InvalidOperationException($"Unknown store action {arguments.Action}.");
        }
    }

    /// <summary>
    /// Gives the part of a list line after the tab. Texts are JSON-quoted, so a line break inside
    /// one becomes \n and the entry stays on one line.
    /// </summary>
    private static string Listed(StoreEntry entry)
    {
        if (entry.Fault is not null)
        {
            // A damaged entry may still hold a readable value, which is shown beside the fault:
            // the integer if there is one, otherwise the text, otherwise a note that there is
            // none.
            var held = entry.Integer is { } integer ? string.Create(CultureInfo.InvariantCulture, $" (it holds the integer {integer})")
                : entry.Text is { } text ? $" (it holds the text {JsonSerializer.Serialize(text, Quoting)})"
                : " (it holds no value)";
            return $"damaged: {entry.Fault}{held}";
        }
        return entry.Kind == StoredValueKind.Integer
            ? string.Create(CultureInfo.InvariantCulture, $"int {entry.Integer}")
            : $"string {JsonSerializer.Serialize(entry.Text, Quoting)}";
    }
}
