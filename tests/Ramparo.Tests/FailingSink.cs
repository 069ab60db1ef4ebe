using Ramparo.Engine;

namespace Ramparo.Tests;

/// <summary>Keeps what the loop reports; tests assert it stays empty.</summary>
internal sealed class FailingSink : IExceptionSink
{
    public List<Exception> Reported { get; } = [];

    public void Report(Exception exception) => Reported.Add(exception);
}
