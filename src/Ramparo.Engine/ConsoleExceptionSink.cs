namespace Ramparo.Engine;

/// <summary>Writes reported exceptions to standard error and counts them.</summary>
public sealed class ConsoleExceptionSink : IExceptionSink
{
    public int Count { get; private set; }

    public void Report(Exception exception)
    {
        Count++;
        Console.Error.WriteLine($"[Error] {exception}");
    }
}
