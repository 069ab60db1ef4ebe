using Ramparo.Engine.Content;

namespace Ramparo.Tools.Import;

/// <summary>
/// A content file about to be replaced: its new text, and the game's own reading of it, which must
/// accept the text before the file is touched.
/// </summary>
public sealed class StagedContentFile
{
    private readonly Action<ContentFolder, string> _readAsTheGameDoes;
    private readonly Func<ContentLoadException, string> _explain;

    private StagedContentFile(string relativePath, string text, string summary, Action<ContentFolder, string> readAsTheGameDoes, Func<ContentLoadException, string> explain)
    {
        RelativePath = relativePath;
        Text = text;
        Summary = summary;
        _readAsTheGameDoes = readAsTheGameDoes;
        _explain = explain;
    }

    /// <summary>The file's path inside the content folder.</summary>
    public string RelativePath { get; }

    public string Text { get; }

    /// <summary>What the import put into the file, for the report.</summary>
    public string Summary { get; }

    /// <summary>The record's file with its new text; <paramref name="explain"/> says where in the sheet a field the game refuses came from.</summary>
    public static StagedContentFile Of<T>(T record, string summary, Func<ContentLoadException, string>? explain = null)
        where T : class, IContentFile => At(T.ContentPath, record, summary, explain);

    /// <summary>As <see cref="Of"/>, for a record kept in the file <paramref name="relativePath"/> of the content folder.</summary>
    public static StagedContentFile At<T>(string relativePath, T record, string summary, Func<ContentLoadException, string>? explain = null)
        where T : class =>
        new(relativePath, ContentJson.Write(record), summary, static (folder, path) => folder.Read<T>(path), explain ?? (static e => $"field {e.Field}: {e.Problem}"));

    /// <summary>
    /// Writes the text beside the file and reads it back as the game would; the temporary file
    /// stays for <see cref="Commit"/> only when the game accepts it.
    /// </summary>
    /// <exception cref="ContentImportException">The game would refuse the new text.</exception>
    public void Check(ContentFolder content)
    {
        var temporary = TemporaryPath(content);
        try
        {
            File.WriteAllText(temporary, Text);
            _readAsTheGameDoes(content, Path.GetRelativePath(content.Root, temporary));
        }
        catch (ContentLoadException e)
        {
            File.Delete(temporary);
            throw new ContentImportException($"the game would refuse the new {RelativePath}: {_explain(e)}", e);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Puts the checked text in place of the file in one step.</summary>
    public void Commit(ContentFolder content) => File.Move(TemporaryPath(content), Path.Combine(content.Root, RelativePath), overwrite: true);

    /// <summary>Removes the checked text when another file of the same import failed.</summary>
    public void Discard(ContentFolder content) => File.Delete(TemporaryPath(content));

    private string TemporaryPath(ContentFolder content) => Path.Combine(content.Root, RelativePath + ".importing");
}
