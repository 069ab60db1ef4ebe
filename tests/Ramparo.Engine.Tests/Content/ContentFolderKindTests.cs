/*
 * Checks how ContentFolder reads an abstract type whose concrete class is named inside the JSON.
 * Each test writes one shape.json into a temporary folder, reads it as the base class and looks at
 * the resulting object or at the details of the refusal.
 */
using System.Text.Json.Serialization;
using Ramparo.Engine.Content;
using Ramparo.Engine.Tests.Storage;

namespace Ramparo.Engine.Tests.Content;

/// <summary>Records read by kind: "$type" first picks the class; a file that names no kind is refused, not thrown past the reader.</summary>
public sealed class ContentFolderKindTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [JsonPolymorphic(TypeDiscriminatorPropertyName = "$type")]
    [JsonDerivedType(typeof(Square), nameof(Square))]
    public abstract class Shape;

    public sealed class Square : Shape
    {
        /// <summary>
        /// System.Text.Json skips public fields by default, so this value arrives only if the
        /// folder's reader has fields switched on.
        /// </summary>
        public float side;
    }

    private ContentFolder Folder(string json)
    {
        File.WriteAllText(Path.Combine(_folder.Path, "shape.json"), json);
        return new ContentFolder(_folder.Path);
    }

    [Fact]
    public void The_kind_named_first_is_read()
    {
        var square = Assert.IsType<Square>(Folder("""{ "$type": "Square", "side": 2 }""").Read<Shape>("shape.json"));

        Assert.Equal(2f, square.side);
    }

    [Fact]
    public void A_file_that_names_no_kind_is_refused_with_its_file()
    {
        // Shape is abstract and cannot be created without a kind. The error has to be a
        // ContentLoadException carrying the file and the root path "$", since the fault lies in
        // the whole object.
        var refused = Assert.Throws<ContentLoadException>(() => Folder("""{ "side": 2 }""").Read<Shape>("shape.json"));

        Assert.Equal(("shape.json", "$"), (refused.File, refused.Field));
        Assert.Contains("\"$type\"", refused.Problem);
    }
}
