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

    [Theory]
    [InlineData("Unknown option '--fast'.", "--fast")]
    [InlineData("--data needs a value.", "--data")]
    [InlineData("--data needs a value.", "--data", "--frames", "3")]
    [InlineData("--frames needs a whole number above 0, not '-1'.", "--frames", "-1")]
    [InlineData("--frames needs a whole number above 0, not '1e3'.", "--frames", "1e3")]
    public void Bad_options_are_refused_with_the_reason(string expected, params string[] args)
    {
        Assert.Null(CommandLineOptions.Parse(args, out var error));
        Assert.Equal(expected, error);
    }
}
