using Ramparo.Engine.Rendering;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.UI.Rewards;

/// <summary>The icon a currency's reward card shows.</summary>
public sealed record CurrencySpritesSetups(CurrencyType CurrencyType, Sprite Icon);
