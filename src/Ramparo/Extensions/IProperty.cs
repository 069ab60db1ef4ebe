namespace Ramparo.Extensions;

/// <summary>A value that can be read, set and watched.</summary>
public interface IProperty<T> : IReadonlyProperty<T>, IValueSetter<T>
{
    new T Value { get; set; }
}
