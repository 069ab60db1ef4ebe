namespace Ramparo.Engine;

/// <summary>
/// A fault the game cannot go on after, such as the end of a flow that everything else waits for.
/// The loop's sink stops the game at it (see <see cref="LoggingExceptionSink"/>).
/// </summary>
public sealed class GameStoppedException(string message, Exception? innerException = null) : Exception(message, innerException);
