using Ramparo.Engine;

namespace Ramparo.Tests;

/// <summary>An engine console that keeps every line, prefixed with its level.</summary>
internal sealed class RecordingConsole : IEngineConsole
{
    public List<string> Lines { get; } = [];

    public void Log(string message) => Lines.Add("log: " + message);

    public void LogWarning(string message) => Lines.Add("warning: " + message);

    public void LogError(string message) => Lines.Add("error: " + message);
}
