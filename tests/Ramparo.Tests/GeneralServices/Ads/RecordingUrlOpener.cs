using Ramparo.Engine.Platform;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>Keeps every address the game asks to open, and opens nothing.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
