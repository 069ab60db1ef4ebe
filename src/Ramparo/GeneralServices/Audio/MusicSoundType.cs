/*
 * Names the music tracks; a member's text is its sound entry's key.
 */
namespace Ramparo.GeneralServices.Audio;

public enum MusicSoundType
{
    None = 0,
    MainMenu = 1,
    AmbienceZombieLand = 2,
    AmbienceSpiderPlanet = 3,
    AmbienceMushroom = 4,
    AmbiencePrimal = 5,
    AmbienceSteampunk = 6,
    BossFight = 7,
    AmbienceAliens = 8,
}
