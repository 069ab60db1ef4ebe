namespace Ramparo.Engine.Tests.Injection;

/// <summary>Keeps what the loop reports, for tests in which a fault is expected.</summary>
internal sealed class RecordingSink : IExceptionSink
{
    public List<Exception> Reported { get; } = [];

    public void Report(Exception exception) => Reported.Add(exception);
}
