namespace Ramparo.Engine.Publisher;

/// <summary>
/// The SDK's own debug menu: while open, a small overlay lists the SDK's state (start-up, banner,
/// the remote configuration with every value, analytics). This is its model: an overlay draws
/// <see cref="Lines"/> while <see cref="IsOpen"/> and offers <see cref="Close"/>.
/// </summary>
public sealed class NexaroDebugMenu
{
    public const string Title = "Publisher SDK";

    private readonly Func<IEnumerable<string>> _describe;

    internal NexaroDebugMenu(Func<IEnumerable<string>> describe)
    {
        _describe = describe;
    }

    public bool IsOpen { get; private set; }

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    public void Toggle() => IsOpen = !IsOpen;

    /// <summary>The menu's text as of now, one entry a line.</summary>
    public IReadOnlyList<string> Lines() => _describe().ToList();
}
