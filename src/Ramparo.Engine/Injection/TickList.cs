using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Injection;

/// <summary>A container's services of one tick kind, run in binding order; a throwing one is reported and the rest go on.</summary>
internal sealed class TickList<T>(IReadOnlyList<T> items, Action<T> tick, IExceptionSink sink) : ILoopSystem
{
    public void Run(GameTime time)
    {
        for (int i = 0; i < items.Count; i++)
        {
            try
            {
                tick(items[i]);
            }
            catch (Exception e)
            {
                sink.Report(e);
            }
        }
    }
}
