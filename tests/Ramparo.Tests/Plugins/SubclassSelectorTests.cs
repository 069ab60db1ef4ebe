/*
 * Checks how fields marked with SubclassSelector are stored as JSON: an object carries a "$type"
 * with the class name, and reading creates that class. The nested classes form a small hierarchy,
 * and Holder declares the selector on single values, a list and an array. Tests read through a
 * ContentFolder, so that faults arrive as ContentLoadException with the file and field. The last
 * test checks the derived properties of the attributes themselves.
 */
using System.Text.Json;
using Ramparo.Engine.Content;
using Ramparo.Plugins.Vexl;

namespace Ramparo.Tests.Plugins;

public sealed class SubclassSelectorTests
{
    public interface IBaseInterface;

    public class ClassBase : IBaseInterface
    {
        public string TestString { get; init; } = string.Empty;
    }

    public class ClassA : ClassBase
    {
        public float Speed { get; init; }
    }

    public sealed class ClassB : ClassA
    {
        public string Target { get; init; } = string.Empty;
    }

    /// <summary>
    /// The path and name given here do not change the stored form: the JSON in the tests still says
    /// "ClassC".
    /// </summary>
    [SubclassPath("Plain", "C")]
    public sealed class ClassC : ClassBase
    {
        public bool ClassCBool { get; init; }
    }

    /// <summary>
    /// Covers an interface, a base class, a list and an array, since the selector applies to the
    /// value itself in the first two and to each element in the others.
    /// </summary>
    public sealed class Holder
    {
        [SubclassSelector]
        public IBaseInterface? Single { get; init; }

        [SubclassSelector]
        public ClassBase? Base { get; init; }

        [SubclassSelector(DrawDropdownForListElements = true)]
        public List<IBaseInterface?> Items { get; init; } = [];

        [SubclassSelector]
        public ClassBase?[] Stack { get; init; } = [];
    }

    /// <summary>
    /// Indenting puts a space after each colon, which the text searched for in the writing test
    /// relies on.
    /// </summary>
    private static readonly JsonSerializerOptions Writing = new() { WriteIndented = true };

    /// <summary>
    /// The folder is deleted on return, so the result must be fully built by then and cannot read
    /// from the file later.
    /// </summary>
    private static Holder Read(string json)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("holder.json"), json);
        return new ContentFolder(folder.Path).Read<Holder>("holder.json");
    }

    [Fact]
    public void Each_value_keeps_the_class_its_type_names()
    {
        var holder = Read("""
            {
              "Single": { "$type": "ClassC", "TestString": "c", "ClassCBool": true },
              "Base": { "$type": "ClassB", "TestString": "b", "Speed": 2.5, "Target": "tower" },
              "Items": [ { "$type": "ClassA", "Speed": 1 }, null, { "$type": "ClassBase" } ],
              "Stack": [ { "$type": "ClassC" } ]
            }
            """);

        // IsType accepts only the exact class, so a ClassB read as its parent ClassA would fail.
        // Null elements keep their place in the list.
        var c = Assert.IsType<ClassC>(holder.Single);
        Assert.True(c.ClassCBool);
        var b = Assert.IsType<ClassB>(holder.Base);
        Assert.Equal(("b", 2.5f, "tower"), (b.TestString, b.Speed, b.Target));
        Assert.IsType<ClassA>(holder.Items[0]);
        Assert.Null(holder.Items[1]);
        Assert.IsType<ClassBase>(holder.Items[2]);
        Assert.IsType<ClassC>(Assert.Single(holder.Stack));
    }

    [Fact]
    public void Writing_puts_the_class_first_and_reads_back_the_same()
    {
        var holder = new Holder
        {
            Single = new ClassB { TestString = "x", Speed = 3, Target = "t" },
            Items = [new ClassC { ClassCBool = true }, null],
            Stack = [new ClassA()],
        };
        // The options hold no converter, so the "$type" comes from the declarations on Holder. The
        // comma in the searched text shows that more properties follow it.
        var json = JsonSerializer.Serialize(holder, Writing);
        Assert.Contains("\"$type\": \"ClassB\",", json);

        var back = Read(json);
        Assert.Equal("t", Assert.IsType<ClassB>(back.Single).Target);
        Assert.True(Assert.IsType<ClassC>(back.Items[0]).ClassCBool);
        Assert.Null(back.Base);
    }

    /// <summary>
    /// The allowed names are listed in order and include only classes that fit the field: Holder
    /// exists but does not implement the interface, so it counts as unknown. A misspelt property
    /// such as "Sped" is an error and is not skipped.
    /// </summary>
    [Theory]
    [InlineData("""{ "Single": { "$type": "ClassD" } }""", "Unknown type \"ClassD\" for a IBaseInterface; one of: ClassA, ClassB, ClassBase, ClassC.")]
    [InlineData("""{ "Base": { "TestString": "x" } }""", "needs \"$type\"")]
    [InlineData("""{ "Base": "ClassA" }""", "is an object")]
    [InlineData("""{ "Items": [ { "$type": "Holder" } ] }""", "Unknown type \"Holder\"")]
    [InlineData("""{ "Base": { "$type": "ClassA", "Speed": "fast" } }""", "In the ClassA")]
    [InlineData("""{ "Base": { "$type": "ClassA", "Sped": 1 } }""", "Sped")]
    public void A_bad_choice_names_the_file_the_field_and_the_fault(string json, string fault)
    {
        var error = Assert.Throws<ContentLoadException>(() => Read(json));
        Assert.Equal("holder.json", error.File);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void The_field_is_named_in_the_error()
    {
        var error = Assert.Throws<ContentLoadException>(() => Read("""{ "Base": { "$type": "Nope" } }"""));
        // The path stops at the field that holds the choice and does not go down to its "$type".
        Assert.Equal("$.Base", error.Field);
    }

    [Fact]
    public void The_flags_follow_their_texts()
    {
        var selector = new SubclassSelectorAttribute { CustomTypeFilter = "Filter" };
        Assert.True(selector.HasCustomTypeFilter);
        Assert.False(selector.HasOnTypesSelected);
        Assert.True(selector.AllowDuplicates && selector.HideReferencePicker);
        // The flag is worked out from the current text, so clearing the filter turns it off again.
        // AllowDuplicates and HideReferencePicker are on without being set.
        selector.CustomTypeFilter = string.Empty;
        Assert.False(selector.HasCustomTypeFilter);

        // A path may be given without a name, so the two flags are independent.
        var path = new SubclassPathAttribute("Plain");
        Assert.True(path.HasSubClassPath);
        Assert.False(path.HasSubClassName);
        Assert.True(new SubclassPathAttribute("Plain", "C").HasSubClassName);
    }
}
