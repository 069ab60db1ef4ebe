/*
 * Assigns a value; contravariance lets a setter of objects serve as one of strings.
 */
namespace Ramparo.Extensions;

public interface IValueSetter<in T>
{
    T Value { set; }
}
