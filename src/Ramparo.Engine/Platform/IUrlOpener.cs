namespace Ramparo.Engine.Platform;

/// <summary>Hands a web address to the platform, which opens it outside the game (a browser or a store).</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http or https address; anything else is refused. True when it was handed on.</summary>
    bool Open(string url);
}
