using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Reactive;

/// <summary>Ties a subscription to an object's life.</summary>
public static class DisposableExtensions
{
    /// <summary>Disposes <paramref name="subscription"/> when <paramref name="gameObject"/> is destroyed (at once if it already is).</summary>
    public static T DisposeWith<T>(this T subscription, GameObject gameObject) where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(subscription);
        gameObject.DestroyCancellationToken.Register(static s => ((IDisposable)s!).Dispose(), subscription);
        return subscription;
    }

    /// <summary>Disposes <paramref name="subscription"/> when <paramref name="component"/> is destroyed (at once if it already is).</summary>
    public static T DisposeWith<T>(this T subscription, Component component) where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(subscription);
        component.DestroyCancellationToken.Register(static s => ((IDisposable)s!).Dispose(), subscription);
        return subscription;
    }
}
