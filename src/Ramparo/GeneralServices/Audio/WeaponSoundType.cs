/*
 * Names the weapons' sounds, the closing group of SoundTypeProvider.All; WeaponSawAudioController
 * plays SawFinalPart when saw hits stop coming.
 */
namespace Ramparo.GeneralServices.Audio;

public enum WeaponSoundType
{
    None = 0,
    Grenade = 1,
    Shotgun = 2,
    Saw = 3,
    SawSpecial = 4,
    Flamethrower = 5,
    MachineGunBoosterShot = 6,
    MachineGunOneShot = 7,
    FlamethrowerStart = 8,
    FlamethrowerFinish = 9,
    SawIdle = 10,
    FlamethrowerBooster = 11,
    SawFinalPart = 12,
}
