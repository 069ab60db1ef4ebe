namespace Ramparo.Engine.Input;

/// <summary>A backend's input: called once a frame, at the start of the frame, to fill in the current state.</summary>
public interface IInputSource
{
    /// <summary>Writes the current pointer, buttons, keys, typed text, scroll and touches into <paramref name="frame"/>.</summary>
    void Read(InputFrame frame);
}
