namespace Ramparo.Engine.Input;

/// <summary>Mouse buttons; <see cref="Left"/> is also the touch.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
