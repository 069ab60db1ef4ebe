namespace Ramparo.Engine.Tests;

/// <summary>Fails the test on the first reported exception.</summary>
public sealed class TestSink : IExceptionSink
{
    public void Report(Exception exception) => throw new Xunit.Sdk.XunitException($"The loop reported: {exception}");
}
