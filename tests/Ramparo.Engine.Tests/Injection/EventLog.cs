namespace Ramparo.Engine.Tests.Injection;

/// <summary>What the services of a test did, in order; bound as an instance so every service can write to it.</summary>
internal sealed class EventLog
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);
}
