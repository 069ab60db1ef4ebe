namespace Ramparo.Infrastructure.StateMachine;

/// <summary>A state that supplies the payload of the state an automatic transition leads to.</summary>
public interface IPayloadStateDataSource
{
    IPayloadStateData GetPayloadData();
}
