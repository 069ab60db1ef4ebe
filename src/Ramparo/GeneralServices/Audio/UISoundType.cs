/*
 * Names the interface's sounds; SoundTypeProvider.All reads these member names for the content
 * tools, so renaming a member changes the text offered there.
 */
namespace Ramparo.GeneralServices.Audio;

public enum UISoundType
{
    None = 0,
    CollectCoinsOneshot = 1,
    CollectCoinsStuck = 2,
    CollectGems = 3,
    BossStart = 4,
    Tap = 5,
    Swoosh = 6,
    LockedElement = 7,
    ShopHeroPortalActivate = 8,
    ShopHeroPortalX1 = 9,
    ShopTowerPortalActivate = 10,
    ShopTowerPortalX1 = 11,
    ShopTowerPortalX6 = 12,
    EquipBest = 13,
    EquipCloth = 14,
    EquipGun = 15,
    EquipGrenade = 16,
    Portal = 17,
    Dust = 18,
}
