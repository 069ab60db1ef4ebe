namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// The gear types the hero wears, stored as their values. The member names are also the suffixes
/// of the per-type store keys of slot levels and designs, so renaming one loses the player's data.
/// </summary>
public enum PlayerStuffType
{
    Weapon = 0,
    Booster = 1,
    TopClothes = 2,
    BodyClothes = 3,
}
