namespace Ramparo.Extensions;

/// <summary>A value that can be read and watched, but not set.</summary>
public interface IReadonlyProperty<out T> : IValueGetter<T>, IValueNotifier<T>;
