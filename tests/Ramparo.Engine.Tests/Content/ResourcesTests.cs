/*
 * Checks loading JSON records by a path without extension through Resources, which sits on a
 * ContentFolder. Each test writes files into its own temporary folder and loads them through a
 * fresh Resources, so nothing cached carries over. Covered are the cache, missing files, names
 * that leave the folder, malformed values and one path asked for as two types.
 */
using Ramparo.Engine.Content;
using Ramparo.Engine.Tests.Storage;

namespace Ramparo.Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Holds an init-only property and a public field, so the first test shows that both are
    /// filled.
    /// </summary>
    private sealed class Record
    {
        public string Title { get; init; } = string.Empty;
        public int count = 0;
    }

    private Resources NewResources() => new(new ContentFolder(_folder.Path));

    private void Write(string path, string text)
    {
        var file = Path.Combine(_folder.Path, path + ".json");
        // Needed for names with folders such as "Builds/Info", since writing a file does not
        // create its directory.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void A_record_is_read_once_by_path_and_the_same_object_returned_afterwards()
    {
        Write("Builds/Info", """{ "Title": "t", "count": 3 }""");
        var resources = NewResources();

        var first = resources.Load<Record>("Builds/Info");
        // With the file gone, the second load can only succeed from memory.
        File.Delete(Path.Combine(_folder.Path, "Builds", "Info.json"));
        var second = resources.Load<Record>("Builds/Info");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(("t", 3), (first.Title, first.count));
    }

    [Fact]
    public void A_missing_resource_is_null_and_is_looked_for_again_later()
    {
        var resources = NewResources();
        // The miss must not be remembered, or the file written next would never be found by the
        // same Resources.
        Assert.Null(resources.Load<Record>("Nowhere/Record"));
        Write("Nowhere/Record", """{ "count": 1 }""");
        Assert.Equal(1, resources.Load<Record>("Nowhere/Record")!.count);
    }

    /// <summary>
    /// The names cover a direct step up, a step up hidden behind a folder inside, and a rooted
    /// path, which Path.Combine would take in place of the content folder.
    /// </summary>
    [Theory]
    [InlineData("../Outside/Record")]
    [InlineData("Inside/../../Outside/Record")]
    [InlineData("/etc/Record")]
    public void A_name_that_leads_out_of_the_content_folder_is_refused(string name)
    {
        // The folder beside the temporary one, where "../Outside" would lead; the last assertion
        // checks that the refused load did not create it.
        var outside = Path.Combine(Path.GetDirectoryName(_folder.Path)!, "Outside");

        var error = Assert.Throws<ContentLoadException>(() => NewResources().Load<Record>(name));

        Assert.Equal((name + ".json", "$"), (error.File, error.Field));
        Assert.Contains("the name leads out of the content folder", error.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(outside));
    }

    [Fact]
    public void A_malformed_resource_names_its_file_and_field()
    {
        Write("Bad/Record", """{ "count": "three" }""");
        var error = Assert.Throws<ContentLoadException>(() => NewResources().Load<Record>("Bad/Record"));
        // The field is given as a JSON path from the root "$", so the faulty value can be found in
        // the file.
        Assert.Equal(("Bad/Record.json", "$.count"), (error.File, error.Field));
    }

    [Fact]
    public void The_same_path_asked_as_another_type_is_an_error()
    {
        Write("Shared", "{ }");
        var resources = NewResources();
        // Fills the cache with a Record under this path. The second request must fail with a
        // ContentLoadException, not with a bad cast or a null.
        resources.Load<Record>("Shared");
        Assert.Throws<ContentLoadException>(() => resources.Load<List<int>>("Shared"));
    }
}
