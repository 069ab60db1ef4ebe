using Ramparo.Engine;

namespace Ramparo.Tools.Import;

/// <summary>The converters' console on the command line: every line to one writer, led by its severity.</summary>
internal sealed class WriterConsole(TextWriter writer) : IEngineConsole
{
    public void Log(string message) => writer.WriteLine(message);

    public void LogWarning(string message) => writer.WriteLine("warning: " + message);

    public void LogError(string message) => writer.WriteLine("error: " + message);
}
