namespace Ramparo.Engine;

/// <summary>Writes log lines and warnings to standard output and errors to standard error.</summary>
public sealed class StandardEngineConsole : IEngineConsole
{
    public void Log(string message) => Console.Out.WriteLine(message);

    public void LogWarning(string message) => Console.Out.WriteLine(message);

    public void LogError(string message) => Console.Error.WriteLine(message);
}
