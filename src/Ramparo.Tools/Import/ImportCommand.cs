using Ramparo.Engine.Content;
using Ramparo.Tools.Converters;

namespace Ramparo.Tools.Import;

/// <summary>
/// <c>import</c>: fills balance tables in the content folder from the designers' spreadsheet (or
/// from a sheet saved as CSV). Every sheet is read and every new file checked as the game reads it
/// before any file is replaced, and each is replaced in one step, so a sheet with a fault leaves
/// every table as it was.
/// </summary>
internal static class ImportCommand
{
    public const string Verb = "import";

    public const string Usage = """
          import TABLE [--version VERSION] [--weapon WEAPON] [--csv FILE] [--content DIR] [--sheets FILE]
                                                               read TABLE's sheet into its file under DIR/Configs
          TABLE is daily-quests, energy, ftue, block-prices, block-upgrades, weapon-prices, weapons,
          weapon-leveling, or all of them. VERSION (Version1, Version2, Version3) picks one balance version
          of a versioned table; without it, every version is imported (for weapons, every version the
          weapon list has). WEAPON (Saw, FlameThrower, MachineGun) picks one weapon of the weapons table.
          --csv reads a sheet saved from the spreadsheet as CSV instead of downloading it (a versioned
          table then needs --version). DIR defaults to ./content; --sheets names the file of the
          spreadsheet's ids, by default the BalanceSheets.json beside the tool.
        """;

    /// <summary>How the ids' default file is named to the maintainer: the file to edit, whose copy the build puts beside the tool.</summary>
    private const string DefaultSheetsName = "src/Ramparo.Tools/" + BalanceSpreadsheet.FileName;

    public static async Task<int> Run(string[] args, TextWriter output, TextWriter error, HttpClient http, CancellationToken cancellation = default)
    {
        if (!ImportArguments.TryParse(args, out var arguments, out var problem))
        {
            error.WriteLine($"import: {problem}");
            error.WriteLine(Usage);
            return 2;
        }

        var content = new ContentFolder(arguments.ContentDirectory);
        if (!Directory.Exists(Path.Combine(content.Root, "Configs")))
        {
            error.WriteLine($"import: {content.Root} is not a content folder (it has no Configs folder): run from the repository's root or give --content DIR");
            return 2;
        }

        var staged = new List<StagedContentFile>();
        try
        {
            var spreadsheet = arguments.CsvFile is not null ? new BalanceSpreadsheet()
                : arguments.SheetsFile is not null ? BalanceSpreadsheet.Load(arguments.SheetsFile)
                : BalanceSpreadsheet.Load(Path.Combine(AppContext.BaseDirectory, BalanceSpreadsheet.FileName), DefaultSheetsName);
            var import = new BalanceImport(content, spreadsheet, http, new WriterConsole(error), arguments.CsvFile);
            foreach (var table in arguments.Tables)
                staged.Add(await import.Stage(table, arguments.Version, arguments.Weapon, cancellation).ConfigureAwait(false));

            // Every new file is checked before any is replaced.
            var checkedFiles = new List<StagedContentFile>();
            try
            {
                foreach (var file in staged)
                {
                    file.Check(content);
                    checkedFiles.Add(file);
                }
            }
            catch
            {
                foreach (var file in checkedFiles)
                    file.Discard(content);
                throw;
            }
        }
        catch (Exception e) when (e is SheetImportException or ContentImportException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"import: {e.Message}");
            error.WriteLine("import: nothing was written.");
            return 1;
        }

        var written = 0;
        try
        {
            foreach (var file in staged)
            {
                file.Commit(content);
                written++;
                output.WriteLine($"wrote {file.RelativePath}: {file.Summary}");
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"import: {staged[written].RelativePath} could not be replaced: {e.Message}");
            foreach (var file in staged.Skip(written))
                file.Discard(content);
            error.WriteLine(written == 0 ? "import: nothing was written." : "import: only the files reported as written were replaced.");
            return 1;
        }
    }
}
