namespace Ramparo.Infrastructure.StateMachine;

/// <summary>Marks the records handed to an <see cref="IPayloadState"/> on entry.</summary>
public interface IPayloadStateData
{
}
