namespace Ramparo.GeneralServices.Effects;

/// <summary>Every pooled effect of the game. The numbers are what configuration records store.</summary>
public enum EffectName
{
    /// <summary>No effect: callers skip the request.</summary>
    None = 0,
    BossExplosion = 1,
    DestroyBlock = 2,
    GunBoosterGround = 3,
    GunBoosterHead = 4,
    GunBoosterExplosionHole = 5,
    RoadBulletHole = 6,
    TowerExplosionHole = 7,
    TowerExplosion = 8,
    GrenadeHole = 9,
    GrenadeExplosion = 10,
    UICurrencyRewardItem = 11,
    UIStuffRewardItem = 12,
    ZombieDiedParticle = 13,
    PlayerDeath = 14,
    FlamethrowerBuff = 15,
}
