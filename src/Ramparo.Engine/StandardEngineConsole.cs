namespace Ramparo.Engine;

/// <summary>
/// Writes log lines and warnings to standard output and errors to standard error. A message that
/// already ends with a line end gets no second one.
/// </summary>
public sealed class StandardEngineConsole : IEngineConsole
{
    public void Log(string message) => Write(Console.Out, message);

    public void LogWarning(string message) => Write(Console.Out, message);

    public void LogError(string message) => Write(Console.Error, message);

    private static void Write(TextWriter writer, string message)
    {
        if (message.EndsWith('\n'))
            writer.Write(message);
        else
            writer.WriteLine(message);
    }
}
