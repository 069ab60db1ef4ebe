namespace Ramparo.Tools.Import;

/// <summary>An import that must stop before it writes anything: the message says which file and what is wrong.</summary>
public sealed class ContentImportException(string message, Exception? inner = null) : Exception(message, inner);
