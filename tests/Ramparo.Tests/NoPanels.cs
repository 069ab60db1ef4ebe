using Ramparo.Engine.Injection;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;

namespace Ramparo.Tests;

/// <summary>
/// A panel service for machines under test that only look at which state is active: no panel
/// opens. Asking for one fails, or, with <paramref name="waitForever"/>, waits for good (for
/// services that open a panel of their own as they start, which those tests never look at).
/// </summary>
internal sealed class NoPanels(bool waitForever = false) : IPanelService
{
    public Task<T> GetPanel<T>(PanelName panelName) where T : BaseWindow =>
        waitForever ? new TaskCompletionSource<T>().Task : Task.FromException<T>(new InvalidOperationException("no panels here"));

    public Task<T> GetPanel<T>(IInstantiator container, PanelName panelName) where T : BaseWindow => GetPanel<T>(panelName);

    public void DestroyPanel<T>() where T : BaseWindow { }

    public bool IsPanelExist(PanelName panelName) => false;
}
