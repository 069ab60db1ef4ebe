/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * printed output and the files it leaves. RunDesktop and RunDesktopWith do the launching for all
 * the tests, and each test that needs files works in its own temporary folder, deleted at the end.
 * The expected codes are 0 for a finished run, 1 for a start that is refused and 2 for a bad
 * option. Tests that look at pictures need a display; the others must get their answer without
 * one.
 */
using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Ramparo.Desktop.Tests;

public sealed class WindowTests
{
    private static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "Ramparo.Desktop.dll");

    private static (int Code, string Output) RunDesktop(params string[] args) => RunDesktopWith(null, args);

    private static (int Code, string Output) RunDesktopWith(Action<ProcessStartInfo>? setup, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Runs before the arguments are added, so a setup is the place for changes to the
        // environment; an argument added there would land before the DLL's path.
        setup?.Invoke(psi);
        psi.ArgumentList.Add(DesktopDll);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs. If they were read only after the wait, a game
        // that filled a pipe's buffer would block on writing and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Takes child processes down too, so a hung game does not outlive the test.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not quit after its frames.");
        }
        return (p.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    [DisplayFact]
    public void The_game_runs_its_frames_in_a_real_window_and_saves_a_real_picture()
    {
        var dir = Directory.CreateTempSubdirectory("ramparo-window-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var (code, output) = RunDesktop("--frames", "120", "--screenshot", shot, "--data", Path.Combine(dir.FullName, "data"));
            Assert.True(code == 0, $"exit code {code}: {output}");
            Assert.True(File.Exists(shot), "no screenshot written");

            // The image is held in native memory that the garbage collector does not free, hence
            // the unload in the finally block.
            var image = RL.LoadImage(shot);
            try
            {
                Assert.True(image.Width >= 270 && image.Height > image.Width, $"portrait picture expected, got {image.Width}x{image.Height}");
                var colours = new HashSet<uint>();
                var grid = 24;
                for (int gy = 0; gy < grid; gy++)
                    for (int gx = 0; gx < grid; gx++)
                    {
                        // Multiplying before dividing keeps the integer steps even and inside the
                        // picture: at a width of 540 the last column is 23 * 540 / 24 = 517.
                        var c = RL.GetImageColor(image, gx * image.Width / grid, gy * image.Height / grid);
                        // Packs the three channels into one number and leaves alpha out, so red
                        // 255, green 201, blue 74 becomes 0xFFC94A.
                        colours.Add(((uint)c.R << 16) | ((uint)c.G << 8) | c.B);
                    }
                Assert.True(colours.Count >= 8, $"the picture looks empty: only {colours.Count} colours on a {grid}x{grid} grid");
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [DisplayFact]
    public void The_fight_screen_counters_show_their_digits()
    {
        var dir = Directory.CreateTempSubdirectory("ramparo-text-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var (code, output) = RunDesktop("--frames", "300", "--screenshot", shot, "--data", Path.Combine(dir.FullName, "data"));
            Assert.True(code == 0, $"exit code {code}: {output}");

            var image = RL.LoadImage(shot);
            try
            {
                // The pixel positions below hold only for this exact size, so it is checked first.
                Assert.Equal((540, 960), (image.Width, image.Height));
                // The gems counter at the top right: its white digits "50" to the right of the gem,
                // and the same pill's empty end further right.
                int Light(int left, int top, int width, int height)
                {
                    int n = 0;
                    for (int y = top; y < top + height; y++)
                        for (int x = left; x < left + width; x++)
                        {
                            var c = RL.GetImageColor(image, x, y);
                            // All three channels must be bright, which counts white but not a
                            // strong single colour.
                            if (c.R > 200 && c.G > 200 && c.B > 200)
                                n++;
                        }
                    return n;
                }
                // The first area covers x 425 to 479 and the second 482 to 509. The empty one
                // guards against a pale background being counted as digits.
                int digits = Light(425, 104, 55, 36), empty = Light(482, 104, 28, 36);
                Assert.True(digits >= 60 && empty == 0, $"the gems counter shows {digits} light pixels where its digits go and {empty} in its empty end: no text was drawn");
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// These cases run without a display too, so a bad option has to be refused before a window is
    /// opened.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--bogus")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "/etc/hostname/shot.png")]
    [InlineData("--data", "   ")]
    public void A_bad_option_prints_usage_and_exits_with_2(params string[] args)
    {
        var (code, output) = RunDesktop(args);
        Assert.Equal(2, code);
        Assert.Contains("Usage:", output);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_refuses_to_start()
    {
        var dir = Directory.CreateTempSubdirectory("ramparo-lock-");
        try
        {
            // The test itself plays the first game by holding the folder's lock. The lock is
            // released at the end of the try block, before the folder is deleted.
            using var held = Ramparo.Engine.Storage.DataFolderLock.Acquire(Ramparo.Engine.Storage.DataFolder.Resolve(dir.FullName));
            var (code, output) = RunDesktop("--data", dir.FullName, "--frames", "1");
            Assert.Equal(1, code);
            Assert.Contains("already running", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_damaged_store_stops_the_start_and_is_left_as_it_was()
    {
        var dir = Directory.CreateTempSubdirectory("ramparo-damaged-");
        try
        {
            var file = Path.Combine(dir.FullName, Ramparo.Engine.Storage.DataFolder.StoreFileName);
            // A fixed pattern, the same on each run: the cast keeps the low byte, so i = 9 gives
            // 279 - 256 = 23.
            byte[] junk = [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31))];
            File.WriteAllBytes(file, junk);
            var (code, output) = RunDesktop("--data", dir.FullName, "--frames", "1");
            Assert.Equal(1, code);
            Assert.Contains(file, output);
            // The damaged file must survive byte for byte, neither repaired nor replaced by a new
            // store.
            Assert.Equal(junk, File.ReadAllBytes(file));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_a_reachable_display_the_game_says_so_and_exits_with_1()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var dir = Directory.CreateTempSubdirectory("ramparo-nodisplay-");
        try
        {
            var (code, output) = RunDesktopWith(psi =>
            {
                // Changes only the child's environment. Wayland's variable is removed as well, or
                // the game could still find a display through it.
                psi.Environment["DISPLAY"] = ":987";
                psi.Environment.Remove("WAYLAND_DISPLAY");
            }, "--frames", "1", "--data", dir.FullName);
            Assert.Equal(1, code);
            Assert.Contains("No display", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
