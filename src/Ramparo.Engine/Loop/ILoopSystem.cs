namespace Ramparo.Engine.Loop;

/// <summary>An engine system run once per frame (or once per fixed step) in its phase.</summary>
public interface ILoopSystem
{
    void Run(GameTime time);
}
