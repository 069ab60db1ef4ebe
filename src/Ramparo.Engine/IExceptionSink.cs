namespace Ramparo.Engine;

/// <summary>Where the loop reports an exception thrown by a hook, a system or a detached task.</summary>
public interface IExceptionSink
{
    void Report(Exception exception);
}
