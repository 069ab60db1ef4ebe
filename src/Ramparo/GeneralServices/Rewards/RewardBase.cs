namespace Ramparo.GeneralServices.Rewards;

/// <summary>A reward description of a configuration asset; each kind is one subclass.</summary>
public abstract class RewardBase;
