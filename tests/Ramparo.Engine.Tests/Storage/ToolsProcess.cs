using System.Diagnostics;
using System.Reflection;

namespace Ramparo.Engine.Tests.Storage;

/// <summary>
/// The built Ramparo.Tools running as a child process, for tests that need a second process or
/// one that dies abruptly. Killed at dispose if still running.
/// </summary>
internal sealed class ToolsProcess : IDisposable
{
    /// <summary>Generous: only a broken child takes this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    private ToolsProcess(Process process)
    {
        _process = process;
    }

    public static ToolsProcess Start(params string[] arguments)
    {
        var tool = typeof(ToolsProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "RamparoToolsDll").Value!;
        Assert.True(System.IO.File.Exists(tool), $"The tool is not built at '{tool}'.");

        // DOTNET_HOST_PATH is the host that runs the tests, set by the dotnet command.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(tool);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return new ToolsProcess(Process.Start(start)!);
    }

    public async Task<string?> ReadLineAsync() => await _process.StandardOutput.ReadLineAsync().WaitAsync(Patience);

    /// <summary>Kills the process at once, as a crash or power cut would end it, and waits until it is gone.</summary>
    public async Task KillAsync()
    {
        _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync().WaitAsync(Patience);
    }

    public async Task<(int ExitCode, string Output, string Error)> ExitAsync()
    {
        _process.StandardInput.Close();
        var output = _process.StandardOutput.ReadToEndAsync();
        var error = _process.StandardError.ReadToEndAsync();
        await _process.WaitForExitAsync().WaitAsync(Patience);
        return (_process.ExitCode, await output, await error);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
