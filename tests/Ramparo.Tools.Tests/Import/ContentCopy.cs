namespace Ramparo.Tools.Tests.Import;

/// <summary>A throw-away copy of the game's content folder, as the build puts it beside the tests.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "ramparo-import-" + Guid.NewGuid().ToString("N"));
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Root { get; }

    public string Configs => Path.Combine(Root, "Configs");

    public string PathOf(string name) => Path.Combine(Configs, name);

    public string Text(string name) => File.ReadAllText(PathOf(name));

    /// <summary>Every file under Configs with its text, to show that an import changed nothing.</summary>
    public Dictionary<string, string> Snapshot() => Directory.EnumerateFiles(Configs, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(Root, path), File.ReadAllText);

    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
