namespace Ramparo.Engine;

/// <summary>
/// The engine's console: where game code writes plain log lines, warnings and errors. The logging
/// package and tests install their own; <see cref="StandardEngineConsole"/> writes to the terminal.
/// </summary>
public interface IEngineConsole
{
    void Log(string message);
    void LogWarning(string message);
    void LogError(string message);
}
