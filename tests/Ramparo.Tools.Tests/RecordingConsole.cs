/*
 * Keeps console messages in one list in call order, each prefixed with its level, so tests can
 * compare plain strings.
 */
using Ramparo.Engine;

namespace Ramparo.Tools.Tests;

internal sealed class RecordingConsole : IEngineConsole
{
    public List<string> Lines { get; } = [];

    public void Log(string message) => Lines.Add("log: " + message);

    public void LogWarning(string message) => Lines.Add("warning: " + message);

    public void LogError(string message) => Lines.Add("error: " + message);
}
