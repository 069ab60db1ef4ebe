/*
 * Checks that CommandLineOptions.Parse gives either the options with a null error, or null with a
 * message for the player. Most refusals are compared as whole sentences, so rewording a message in
 * the parser means changing it here too. Screenshot paths are tried against a real temporary
 * folder, because the parser also refuses paths that cannot be written.
 */
namespace Ramparo.Desktop.Tests;

public sealed class CommandLineOptionsTests
{
    [Fact]
    public void Known_options_are_read()
    {
        var o = CommandLineOptions.Parse(["--data", "/tmp/x", "--frames", "30", "--screenshot", "a.png"], out var error);
        Assert.Null(error);
        Assert.Equal(new CommandLineOptions("/tmp/x", 30, "a.png"), o);
    }

    /// <summary>
    /// An option name is not taken as the value before it: "--data --frames 3" reports that --data
    /// lacks a value. "-1" after --frames does count as a value and is refused as a number.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'.", "--fast")]
    [InlineData("--data needs a value.", "--data")]
    [InlineData("--data needs a value.", "--data", "--frames", "3")]
    [InlineData("--frames needs a whole number above 0, not '-1'.", "--frames", "-1")]
    [InlineData("--frames needs a whole number above 0, not '1e3'.", "--frames", "1e3")]
    [InlineData("--data needs a value, not a blank one.", "--data", "   ")]
    [InlineData("--screenshot needs a value, not a blank one.", "--screenshot", " ")]
    [InlineData("--screenshot saves a PNG: give a file name ending in .png, not 'shot.txt'.", "--screenshot", "shot.txt")]
    public void Bad_options_are_refused_with_the_reason(string expected, params string[] args)
    {
        Assert.Null(CommandLineOptions.Parse(args, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void A_screenshot_path_that_cannot_be_written_is_refused_with_the_options()
    {
        var folder = Directory.CreateTempSubdirectory("ramparo-shot-");
        try
        {
            var file = Path.Combine(folder.FullName, "file");
            File.WriteAllText(file, "x");
            // The folder's name ends in .png so that it gets past the file-name check and is
            // refused for being a folder.
            var asFolder = Directory.CreateDirectory(Path.Combine(folder.FullName, "taken.png")).FullName;

            Assert.Null(CommandLineOptions.Parse(["--screenshot", Path.Combine(file, "shot.png")], out var underAFile));
            Assert.StartsWith("--screenshot cannot write ", underAFile, StringComparison.Ordinal);
            Assert.Null(CommandLineOptions.Parse(["--screenshot", asFolder], out var aFolder));
            Assert.Equal($"--screenshot '{asFolder}' is a folder.", aFolder);

            var fine = Path.Combine(folder.FullName, "new", "shot.png");
            Assert.NotNull(CommandLineOptions.Parse(["--screenshot", fine], out _));
            // Parsing accepts a path inside a folder that does not exist yet, but must not leave a
            // picture file behind.
            Assert.False(File.Exists(fine));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
