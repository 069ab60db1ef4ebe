namespace Ramparo.GeneralServices.RateUs;

/// <summary>Asks the player, once ever, to rate the game.</summary>
public interface IRateUsService
{
    /// <summary>Opens the rate-us pop-up the first time it is called in the player's life; afterwards nothing.</summary>
    void TryToShowRateUs();

    /// <summary>Gets the rate-us pop-up and asks it to show, unless it was shown before; completes once it was asked.</summary>
    Task TryToShowCustomRateUsPanel();
}
