using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Input;

/// <summary>Reads the backend's input at the start of every frame (the Input phase) into an <see cref="InputState"/>.</summary>
public sealed class InputSystem(IInputSource source, InputState state) : ILoopSystem
{
    private readonly InputFrame _frame = new();

    public InputState State { get; } = state;

    public void Run(GameTime time)
    {
        _frame.BeginFrame();
        source.Read(_frame);
        State.Apply(_frame);
    }
}
