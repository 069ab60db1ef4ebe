/*
 * Runs ElfSymbols.Find on the real native library beside the tests, and on a text file that it
 * must refuse.
 */
using Ramparo.Engine.Raylib.Native;

namespace Ramparo.Desktop.Tests;

/// <summary>The native library's own symbol table, which the short-tap callback is found through.</summary>
public sealed class MouseButtonEventsTests
{
    [Fact]
    public void The_windowing_library_inside_raylib_is_found_in_its_symbol_table()
    {
        // Only Linux has the .so file to read; on other systems the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux())
            return;
        var library = Directory.EnumerateFiles(AppContext.BaseDirectory, "libraylib.so*", SearchOption.AllDirectories).First();

        var symbols = ElfSymbols.Find(library, "GetWindowHandle", "glfwSetMouseButtonCallback", "no such function");

        Assert.True(symbols["GetWindowHandle"] > 0 && symbols["glfwSetMouseButtonCallback"] > 0);
        // An unknown name is left out of the result; it neither throws nor maps to zero.
        Assert.False(symbols.ContainsKey("no such function"));
    }

    [Fact]
    public void A_file_that_is_not_a_library_is_refused_clearly()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "not a library");
            Assert.Throws<InvalidDataException>(() => ElfSymbols.Find(path, "x"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
