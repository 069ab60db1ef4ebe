/*
 * Reads a value; covariance lets a getter of strings serve as one of objects.
 */
namespace Ramparo.Extensions;

public interface IValueGetter<out T>
{
    T Value { get; }
}
