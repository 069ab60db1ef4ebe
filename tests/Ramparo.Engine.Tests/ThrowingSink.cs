namespace Ramparo.Engine.Tests;

/// <summary>Fails the test on any exception the loop reports.</summary>
internal sealed class ThrowingSink : IExceptionSink
{
    public void Report(Exception exception) => throw new InvalidOperationException("The loop reported an exception.", exception);
}
