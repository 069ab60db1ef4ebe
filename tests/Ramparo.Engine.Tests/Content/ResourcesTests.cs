using Ramparo.Engine.Content;
using Ramparo.Engine.Tests.Storage;

namespace Ramparo.Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private enum Mode
    {
        Off = 0,
        On = 1,
    }

    private sealed class Record
    {
        public string Title { get; init; } = string.Empty;
        public int count = 0;
        public Mode Mode { get; init; }
        public List<int> Steps { get; init; } = [];
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(_folder.Path, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void A_record_is_read_once_by_path_and_the_same_object_returned_afterwards()
    {
        Write("Builds/Info", """
            // comments and trailing commas are allowed
            { "Title": "t", "count": 3, "Mode": "On", "Steps": [1, 2,], }
            """);
        var resources = new Resources(_folder.Path);

        var first = resources.Load<Record>("Builds/Info");
        File.Delete(Path.Combine(_folder.Path, "Builds", "Info.json"));
        var second = resources.Load<Record>("Builds/Info");

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(("t", 3, Mode.On), (first.Title, first.count, first.Mode));
        Assert.Equal([1, 2], first.Steps);
    }

    [Fact]
    public void A_missing_resource_is_null_and_is_looked_for_again_later()
    {
        var resources = new Resources(_folder.Path);
        Assert.Null(resources.Load<Record>("Nowhere/Record"));
        Write("Nowhere/Record", "{ \"Mode\": 1 }");
        Assert.Equal(Mode.On, resources.Load<Record>("Nowhere/Record")!.Mode);
    }

    [Theory]
    [InlineData("{ \"Titel\": \"t\" }", "Titel")]
    [InlineData("{ \"count\": \"three\" }", "$.count")]
    [InlineData("{ \"Mode\": \"Sideways\" }", "$.Mode")]
    [InlineData("{ \"Title\": null }", "Title")]
    [InlineData("null", "holds null")]
    [InlineData("[1]", "$")]
    [InlineData("", "JSON")]
    public void A_malformed_file_names_the_file_and_the_field(string text, string named)
    {
        Write("Bad", text);
        var error = Assert.Throws<ContentException>(() => new Resources(_folder.Path).Load<Record>("Bad"));
        Assert.Equal(Path.Combine(_folder.Path, "Bad.json"), error.File);
        Assert.StartsWith(error.File + ": ", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void The_same_path_asked_as_another_type_is_an_error()
    {
        Write("Shared", "{ }");
        var resources = new Resources(_folder.Path);
        resources.Load<Record>("Shared");
        Assert.Throws<ContentException>(() => resources.Load<List<int>>("Shared"));
    }
}
