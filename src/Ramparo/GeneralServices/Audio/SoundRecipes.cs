/*
 * Registers sounds as pairs of a text key and a delegate, and draws their clips with ClipBuilder
 * from timed tones, sweeps and noise. CreateSoundsConfig stores the delegates without running
 * them; a clip is built when SoundData.AudioClip is first read. Small helpers turn note numbers
 * into hertz and shape envelopes, while parametrised recipes such as Roar, Zap and FightBed serve
 * several sounds. Times are seconds from the clip's start. One-shot recipes keep their layers
 * inside the clip's length, while loopable ones let tails run past the end and fold onto the
 * start.
 */
using Ramparo.Engine.Audio;

namespace Ramparo.GeneralServices.Audio;

/// <summary>
/// Every sound of the game, made in code: one recipe per sound type with its volume and play
/// rules. Short and punchy, never harsh: UI taps are soft clicks, coins bright ticks that rise in a
/// burst, each weapon has its own character (saw whirr, flame hiss, gun rattle, shotgun boom), the
/// menu bed is calm and the fight beds drive. Clips are synthesised the first time they play.
/// </summary>
public static class SoundRecipes
{
    /// <summary>The game's sound configuration: an entry for every member of the four sound enumerations but None.</summary>
    public static SoundsConfig CreateSoundsConfig()
    {
        // Entries keep the order of the calls below. SoundConfigProvider keeps the first entry of
        // a repeated Type and logs the later one, so a member name must not be added twice, even
        // from two different enumerations.
        var config = new SoundsConfig();
        void Add(Enum type, Func<AudioClip> recipe, float volume = 1f, ExtraSoundData? extra = null)
        {
            // The key is the member's text, the same ToString result that SoundConfigProvider.Get
            // looks up, so renaming a member changes both sides together. Volume is a starting
            // value, since a play with its own volume overwrites it. Without extra, the entry gets
            // a fresh object with no delay and no cap.
            var data = new SoundData { Type = type.ToString(), Volume = volume, Extra = extra ?? new ExtraSoundData() };
            // Stores the delegate without running it; the first read of AudioClip runs it and then
            // drops it, so later plays share one clip.
            data.SetRecipe(recipe);
            config.Sounds.Add(data);
        }

        // Music: the menu bed is calm, every level's bed drives; each world has its own colour.
        Add(MusicSoundType.MainMenu, MenuBed, 0.55f);
        // The lambda binds a name and a style to a recipe that takes arguments. The name goes to
        // the built clip, while the lookup goes by the entry's Type.
        Add(MusicSoundType.AmbienceZombieLand, () => FightBed("AmbienceZombieLand", ZombieLand), 0.5f);
        Add(MusicSoundType.AmbienceSpiderPlanet, () => FightBed("AmbienceSpiderPlanet", SpiderPlanet), 0.5f);
        Add(MusicSoundType.AmbienceMushroom, () => FightBed("AmbienceMushroom", Mushroom), 0.5f);
        Add(MusicSoundType.AmbiencePrimal, () => FightBed("AmbiencePrimal", Primal), 0.5f);
        Add(MusicSoundType.AmbienceSteampunk, () => FightBed("AmbienceSteampunk", Steampunk), 0.5f);
        Add(MusicSoundType.BossFight, () => FightBed("BossFight", Boss), 0.55f);
        Add(MusicSoundType.AmbienceAliens, () => FightBed("AmbienceAliens", Aliens), 0.5f);

        // Creatures and bosses: many die or attack at once in a fight, so the busy ones are capped.
        var crowd = Limit(4);
        // The crowd object serves this entry alone; the calls to Limit below each make their own,
        // so changing one cap leaves the other sounds as they are.
        Add(SoundType.CreaturesDeath, CreaturesDeath, 0.6f, crowd);
        Add(SoundType.NestExplosion, NestExplosion, 0.8f, Limit(2));
        Add(SoundType.CreaturesAttack, CreaturesAttack, 0.5f, Limit(3));
        Add(SoundType.CreaturesZombieAttack, ZombieAttack, 0.55f, Limit(3));
        Add(SoundType.CreaturesZombieWalking, ZombieWalking, 0.35f, Limit(2));
        Add(SoundType.CreaturesMushroomAmbient, MushroomAmbient, 0.4f, Limit(1));
        Add(SoundType.CreaturesSpiderAttack, SpiderAttack, 0.5f, Limit(3));
        // The arguments are start pitch, end pitch, seconds and seed: the attack falls from 150 to
        // 95 Hz in 0.8 s, the death below from 210 to 45 Hz in 1.6 s.
        Add(SoundType.MonkeyBossAttack, () => Roar("MonkeyBossAttack", 150, 95, 0.8, 11), 0.8f);
        Add(SoundType.MonkeyBossDeath, () => Roar("MonkeyBossDeath", 210, 45, 1.6, 12), 0.9f);
        Add(SoundType.MonkeyBossEngine, () => Engine("MonkeyBossEngine", 58, 11, 13), 0.45f, Limit(1));
        // The order of the two pitches sets the direction: the attack climbs from 800 to 1600 Hz,
        // the death drops from 1500 to 180 Hz.
        Add(SoundType.SpiderBossAttack, () => Screech("SpiderBossAttack", 800, 1600, 0.45), 0.6f);
        Add(SoundType.SpiderBossDeath, () => Screech("SpiderBossDeath", 1500, 180, 1.3), 0.8f);
        Add(SoundType.SteampunkBossAttack, SteampunkAttack, 0.7f);
        Add(SoundType.SteampunkBossDeath, SteampunkDeath, 0.85f);
        Add(SoundType.SteampunkBossEngine, () => Engine("SteampunkBossEngine", 48, 4, 14), 0.5f, Limit(1));
        Add(SoundType.CreaturesCyberpunkAmbient, CyberpunkAmbient, 0.35f, Limit(1));
        Add(SoundType.PrimalBossAttack, PrimalBossAttack, 0.85f);
        Add(SoundType.PrimalBossDeath, () => Roar("PrimalBossDeath", 160, 38, 1.8, 15), 0.9f);
        Add(SoundType.MushroomBossAttackCommon, SporePuff, 0.6f);
        Add(SoundType.MushroomBossAttackInsects, InsectSwarm, 0.5f);
        Add(SoundType.MushroomBossAttackBreathe, Breathe, 0.6f);
        Add(SoundType.CreaturesCyberpunkFlyingLaserAttack, () => Zap("CreaturesCyberpunkFlyingLaserAttack", 1800, 300, 0.25, Waveform.Square), 0.45f, Limit(3));
        Add(SoundType.CharacterDeath, CharacterDeath, 0.8f);
        Add(SoundType.CreaturesAlienAttackClose, AlienAttackClose, 0.5f, Limit(3));
        Add(SoundType.CreaturesAlienAttackRanged, () => Zap("CreaturesAlienAttackRanged", 1200, 380, 0.2, Waveform.Sine), 0.5f, Limit(3));
        Add(SoundType.CreaturesZombieAttackRanged, Spit, 0.5f, Limit(3));
        Add(SoundType.CreaturesAlienAmbient, AlienAmbient, 0.35f, Limit(1));
        Add(SoundType.CreaturesPrimalAmbient, PrimalAmbient, 0.4f, Limit(1));
        Add(SoundType.CreaturesPrimalAttack, PrimalAttack, 0.55f, Limit(3));

        // Interface: soft, short and bright.
        Add(UISoundType.CollectCoinsOneshot, CoinTick, 0.55f, Limit(4));
        Add(UISoundType.CollectCoinsStuck, CoinBurst, 0.6f, Limit(2));
        Add(UISoundType.CollectGems, GemSparkle, 0.6f, Limit(2));
        Add(UISoundType.BossStart, BossStart, 0.85f);
        Add(UISoundType.Tap, Tap, 0.6f, Limit(3));
        Add(UISoundType.Swoosh, Swoosh, 0.45f, Limit(2));
        Add(UISoundType.LockedElement, Locked, 0.55f, Limit(1));
        Add(UISoundType.ShopHeroPortalActivate, () => PortalRise("ShopHeroPortalActivate", 220, 1320, 1.1), 0.6f);
        Add(UISoundType.ShopHeroPortalX1, () => Chimes("ShopHeroPortalX1", 1, 76), 0.6f);
        Add(UISoundType.ShopTowerPortalActivate, () => PortalRise("ShopTowerPortalActivate", 165, 990, 1.1), 0.6f);
        Add(UISoundType.ShopTowerPortalX1, () => Chimes("ShopTowerPortalX1", 1, 72), 0.6f);
        // Six chimes use up the whole steps table in Chimes; a larger count would index past its
        // end.
        Add(UISoundType.ShopTowerPortalX6, () => Chimes("ShopTowerPortalX6", 6, 72), 0.6f);
        Add(UISoundType.EquipBest, EquipBest, 0.6f);
        Add(UISoundType.EquipCloth, EquipCloth, 0.55f);
        Add(UISoundType.EquipGun, EquipGun, 0.55f);
        Add(UISoundType.EquipGrenade, EquipGrenade, 0.55f);
        Add(UISoundType.Portal, PortalWhoosh, 0.6f);
        Add(UISoundType.Dust, Dust, 0.5f, Limit(2));

        // Weapons.
        Add(WeaponSoundType.Grenade, Grenade, 0.8f, Limit(3));
        Add(WeaponSoundType.Shotgun, Shotgun, 0.75f, Limit(2));
        Add(WeaponSoundType.Saw, SawWhirr, 0.6f);
        Add(WeaponSoundType.SawSpecial, SawSpecial, 0.7f, Limit(2));
        // The first number is the brightness of the hiss, the second its flicker in hertz;
        // FlamethrowerBooster runs the same recipe with 0.5 and 9.
        Add(WeaponSoundType.Flamethrower, () => FlameLoop("Flamethrower", 0.32f, 6), 0.6f, Limit(1));
        Add(WeaponSoundType.MachineGunBoosterShot, MachineGunBoosterShot, 0.6f, Limit(3));
        Add(WeaponSoundType.MachineGunOneShot, MachineGunShot, 0.5f, Limit(3));
        Add(WeaponSoundType.FlamethrowerStart, FlameStart, 0.65f, Limit(1));
        Add(WeaponSoundType.FlamethrowerFinish, FlameFinish, 0.6f, Limit(1));
        Add(WeaponSoundType.SawIdle, SawIdle, 0.4f);
        Add(WeaponSoundType.FlamethrowerBooster, () => FlameLoop("FlamethrowerBooster", 0.5f, 9), 0.7f, Limit(1));
        Add(WeaponSoundType.SawFinalPart, SawFinalPart, 0.55f, Limit(1));
        return config;
    }

    /// <summary>
    /// LimitCount has to be set along with MaxCount, because the number is a cap only while the
    /// flag is on. Each call makes a new object, so entries don't share their play rules.
    /// </summary>
    private static ExtraSoundData Limit(int maxCount) => new() { LimitCount = true, MaxCount = maxCount };

    /// <summary>
    /// Turns a MIDI note number into hertz in equal temperament: 69 gives 440, and 12 steps double
    /// or halve it, so 81 gives 880 and 57 gives 220. Adding 7 to a number raises the pitch by a
    /// fifth.
    /// </summary>
    private static double Note(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// Used for struck sounds. Callers pass a decay no longer than the layer it shapes, such as
    /// 0.045 for Tap's 0.05 s sweep, so the sound has faded before the layer is cut.
    /// </summary>
    private static Envelope Pluck(float decay) => Envelope.Pluck(decay);

    /// <summary>
    /// Used for sounds that grow and then die away. Attack and release together should fit in the
    /// layer: Swoosh uses 0.16 + 0.2 = 0.36 s of its 0.38 s.
    /// </summary>
    private static Envelope Swell(float attack, float release) => Envelope.Swell(attack, release);

    /// <summary>
    /// A layer of a one-second loop runs this much past the end with a fade, and fades in by as much
    /// at the start: the tail folds onto the start, so the seam is a short crossfade.
    /// </summary>
    private const double Overlap = 0.02;

    /// <summary>
    /// Length of a layer in a one-second loop: 1.02 s, of which the last 0.02 s lands on the start.
    /// It fits clips built with a length of 1.0; another length needs its own layer time.
    /// </summary>
    private const double LoopLayer = 1.0 + Overlap;

    /// <summary>
    /// Fades in and out over the same 0.02 s that the layer overruns, so at the seam the old tail
    /// falls while the new start rises. Both times come from Overlap and must stay equal to it.
    /// </summary>
    private static readonly Envelope Crossfade = new((float)Overlap, 0f, 1f, (float)Overlap);

    // ---- Interface ----

    private static AudioClip Tap() => new ClipBuilder(0.07)
        .Sweep(0, 0.05, 1400, 900, Waveform.Sine, Pluck(0.045f), 0.5f)
        .Noise(0, 0.012, Pluck(0.01f), 0.12f, brightness: 0.35f)
        .Build("Tap");

    /// <summary>
    /// The hiss opens up as it swells, its brightness going from 0.03 to 0.45, which gives the
    /// sense of something passing.
    /// </summary>
    private static AudioClip Swoosh() => new ClipBuilder(0.4, seed: 3)
        .Noise(0, 0.38, Swell(0.16f, 0.2f), 0.5f, brightness: 0.03f, brightnessEnd: 0.45f)
        .Build("Swoosh");

    /// <summary>
    /// Two low square notes, the second lower (196, then 165 Hz) and starting 0.02 s after the
    /// first ends, so they read as two separate knocks.
    /// </summary>
    private static AudioClip Locked() => new ClipBuilder(0.22)
        .Tone(0, 0.08, 196, Waveform.Square, Pluck(0.07f), 0.3f)
        .Tone(0.1, 0.1, 165, Waveform.Square, Pluck(0.09f), 0.3f)
        .Noise(0, 0.02, Pluck(0.02f), 0.15f, brightness: 0.2f)
        .Build("LockedElement");

    /// <summary>
    /// The quieter triangle is 7 semitones above the sine, a fifth, and lasts about half as long,
    /// so it colours the strike and leaves the main pitch ringing.
    /// </summary>
    private static AudioClip CoinTick() => new ClipBuilder(0.12)
        .Tone(0, 0.11, Note(96), Waveform.Sine, Pluck(0.1f), 0.45f)
        .Tone(0, 0.06, Note(103), Waveform.Triangle, Pluck(0.05f), 0.2f)
        .Build("CollectCoinsOneshot");

    /// <summary>A burst of coin ticks, each a little higher and quicker than the last.</summary>
    private static AudioClip CoinBurst()
    {
        // The last of the seven ticks starts at 0.36 s and ends at 0.45 s, inside the 0.6 s clip.
        var b = new ClipBuilder(0.6);
        // Semitones above the first tick; the run ends on 12, an octave up.
        int[] steps = [0, 2, 4, 5, 7, 9, 12];
        double at = 0;
        for (int i = 0; i < steps.Length; i++)
        {
            b.Tone(at, 0.09, Note(88 + steps[i]), Waveform.Sine, Pluck(0.08f), 0.35f)
             .Tone(at, 0.04, Note(95 + steps[i]), Waveform.Triangle, Pluck(0.035f), 0.15f);
            // The gap shrinks by 4 ms a tick: 0.07, 0.066, 0.062 and so on. It would turn negative
            // at i = 18, so a much longer table needs a smaller step.
            at += 0.07 - i * 0.004;
        }
        return b.Build("CollectCoinsStuck");
    }

    private static AudioClip GemSparkle()
    {
        // Bells start 0.07 s apart and ring for 0.4 s, so they overlap; the last runs from 0.21 to
        // 0.61 s.
        var b = new ClipBuilder(0.7);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
            Bell(b, i * 0.07, 0.4, Note(notes[i]), 0.3f);
        return b.Build("CollectGems");
    }

    /// <summary>
    /// Stacks a root at 55 Hz, about a fifth above it at 82.4 Hz and the octave at 110 Hz. The two
    /// saws have different vibrato rates so they don't waver in step, and the falling sweep adds
    /// the opening thud.
    /// </summary>
    private static AudioClip BossStart() => new ClipBuilder(1.8, seed: 5)
        .Tone(0, 1.7, 55, Waveform.Saw, Swell(0.25f, 0.6f), 0.4f, vibratoHz: 4, vibratoDepth: 0.01)
        .Tone(0, 1.7, 82.4, Waveform.Saw, Swell(0.35f, 0.6f), 0.25f, vibratoHz: 4.5, vibratoDepth: 0.01)
        .Tone(0.1, 1.5, 110, Waveform.Square, Swell(0.4f, 0.6f), 0.12f)
        .Noise(0, 1.2, Pluck(1.1f), 0.35f, brightness: 0.03f)
        .Sweep(0, 0.5, 120, 40, Waveform.Sine, Pluck(0.45f), 0.6f)
        .Build("BossStart");

    private static AudioClip PortalRise(string name, double fromHz, double toHz, double seconds)
    {
        // The extra 0.4 s is room for the closing bell. With 1.1 s of rise the clip is 1.5 s long
        // and the bell rings from 1.05 to 1.45 s.
        var b = new ClipBuilder(seconds + 0.4, seed: 6)
            .Sweep(0, seconds, fromHz, toHz, Waveform.Triangle, Swell((float)seconds * 0.6f, 0.15f), 0.3f, tremoloHz: 9, tremoloDepth: 0.5)
            .Noise(0, seconds, Swell((float)seconds * 0.8f, 0.1f), 0.15f, brightness: 0.05f, brightnessEnd: 0.6f);
        // Strikes 0.05 s before the rise ends, so no gap is heard, and an octave above the pitch
        // the sweep arrives at: 2640 Hz for a rise to 1320 Hz.
        Bell(b, seconds - 0.05, 0.4, toHz * 2, 0.25f);
        return b.Build(name);
    }

    /// <summary>One or more magic chimes, rising a step each.</summary>
    private static AudioClip Chimes(string name, int count, int root)
    {
        // Semitones above the root, one per chime, so count can't exceed the table's six entries.
        int[] steps = [0, 4, 7, 12, 16, 19];
        // Grows by the 0.12 s spacing per extra chime: 0.55 s for one, 1.15 s for six, whose last
        // bell ends at 1.1 s.
        var b = new ClipBuilder(0.55 + (count - 1) * 0.12);
        for (int i = 0; i < count; i++)
        {
            Bell(b, i * 0.12, 0.5, Note(root + steps[i]), 0.3f);
            // A fainter echo a fifth higher, 0.02 s late. It rings 0.45 s instead of 0.5, so it
            // ends before the main bell.
            Bell(b, i * 0.12 + 0.02, 0.45, Note(root + steps[i] + 7), 0.15f);
        }
        return b.Build(name);
    }

    private static AudioClip EquipBest()
    {
        // The last of the four notes is held for 0.45 s instead of 0.12 and so closes the run; the
        // tests on notes.Length - 1 pick it, so notes can be added without touching them.
        var b = new ClipBuilder(0.8);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
            b.Tone(i * 0.08, i == notes.Length - 1 ? 0.45 : 0.12, Note(notes[i]), Waveform.Square, Pluck(i == notes.Length - 1 ? 0.42f : 0.11f), 0.18f);
        // Starts together with the fourth note, at 3 * 0.08 = 0.24 s, and an octave above it.
        // Adding or removing a note means moving this time too.
        Bell(b, 0.24, 0.5, Note(96), 0.2f);
        return b.Build("EquipBest");
    }

    /// <summary>
    /// Two rustles back to back: the second starts at 0.12 s, just as the first ends, and is a
    /// little duller.
    /// </summary>
    private static AudioClip EquipCloth() => new ClipBuilder(0.3, seed: 7)
        .Noise(0, 0.12, Swell(0.04f, 0.07f), 0.35f, brightness: 0.25f)
        .Noise(0.12, 0.14, Swell(0.05f, 0.08f), 0.3f, brightness: 0.18f)
        .Tone(0, 0.1, 220, Waveform.Sine, Pluck(0.09f), 0.15f)
        .Build("EquipCloth");

    /// <summary>
    /// Two clicks 0.11 s apart, each a short noise with a square tone; the second tone is lower
    /// (600 against 900 Hz), like a part sliding and locking.
    /// </summary>
    private static AudioClip EquipGun() => new ClipBuilder(0.3, seed: 8)
        .Noise(0, 0.02, Pluck(0.02f), 0.5f, brightness: 0.9f)
        .Tone(0, 0.05, 900, Waveform.Square, Pluck(0.04f), 0.15f)
        .Noise(0.11, 0.03, Pluck(0.03f), 0.55f, brightness: 0.7f)
        .Tone(0.11, 0.08, 600, Waveform.Square, Pluck(0.07f), 0.18f)
        .Build("EquipGun");

    /// <summary>
    /// The ring is two sines in a 2 to 3 ratio, 3100 and 4650 Hz, starting just after the click.
    /// </summary>
    private static AudioClip EquipGrenade() => new ClipBuilder(0.35, seed: 9)
        .Noise(0, 0.015, Pluck(0.015f), 0.4f, brightness: 0.9f)
        .Tone(0.01, 0.3, 3100, Waveform.Sine, Pluck(0.28f), 0.2f)
        .Tone(0.01, 0.25, 4650, Waveform.Sine, Pluck(0.2f), 0.1f)
        .Build("EquipGrenade");

    /// <summary>
    /// Runs the opposite way to PortalRise: pitch and brightness both fall, so it sounds like
    /// something closing or leaving.
    /// </summary>
    private static AudioClip PortalWhoosh() => new ClipBuilder(0.9, seed: 10)
        .Sweep(0, 0.85, 1500, 180, Waveform.Triangle, Swell(0.1f, 0.5f), 0.3f, tremoloHz: 8, tremoloDepth: 0.6)
        .Noise(0, 0.8, Swell(0.2f, 0.5f), 0.3f, brightness: 0.5f, brightnessEnd: 0.04f)
        .Build("Portal");

    private static AudioClip Dust()
    {
        // The last note ends at 4 * 0.06 + 0.15 = 0.39 s, about when the soft noise stops; the
        // remaining clip is silent.
        var b = new ClipBuilder(0.55, seed: 11);
        int[] notes = [100, 96, 93, 91, 88];
        for (int i = 0; i < notes.Length; i++)
            b.Tone(i * 0.06, 0.15, Note(notes[i]), Waveform.Sine, Pluck(0.14f), 0.22f);
        b.Noise(0, 0.4, Swell(0.05f, 0.3f), 0.08f, brightness: 0.8f);
        return b.Build("Dust");
    }

    // ---- Weapons ----

    private static AudioClip Shotgun() => new ClipBuilder(0.55, seed: 20)
        .Noise(0, 0.06, Pluck(0.06f), 0.9f, brightness: 0.8f)
        .Noise(0, 0.45, Pluck(0.42f), 0.6f, brightness: 0.08f)
        .Sweep(0, 0.3, 150, 45, Waveform.Sine, Pluck(0.28f), 0.8f)
        .Build("Shotgun");

    /// <summary>
    /// Three parts make the blast: a bright 0.08 s crack, a long dull rumble and a sweep down to 35
    /// Hz for weight.
    /// </summary>
    private static AudioClip Grenade() => new ClipBuilder(0.9, seed: 21)
        .Noise(0, 0.08, Pluck(0.08f), 0.7f, brightness: 0.6f)
        .Noise(0, 0.85, Pluck(0.8f), 0.7f, brightness: 0.05f)
        .Sweep(0, 0.55, 110, 35, Waveform.Sine, Pluck(0.5f), 0.8f)
        .Build("Grenade");

    /// <summary>
    /// The clip lasts 0.1 s, less than the 0.12 s between machine-gun shots, so each shot ends
    /// before the next and the rattle stays distinct. A longer clip would overlap itself and use up
    /// the cap of 3.
    /// </summary>
    private static AudioClip MachineGunShot() => new ClipBuilder(0.1, seed: 22)
        .Noise(0, 0.06, Pluck(0.055f), 0.7f, brightness: 0.75f)
        .Tone(0, 0.05, 140, Waveform.Square, Pluck(0.045f), 0.3f)
        .Sweep(0, 0.06, 220, 90, Waveform.Sine, Pluck(0.05f), 0.4f)
        .Build("MachineGunOneShot");

    /// <summary>
    /// At 0.16 s this is longer than a 0.12 s repeat, so at that rate neighbouring shots overlap by
    /// 0.04 s, still within the cap of 3.
    /// </summary>
    private static AudioClip MachineGunBoosterShot() => new ClipBuilder(0.16, seed: 23)
        .Noise(0, 0.1, Pluck(0.09f), 0.7f, brightness: 0.45f)
        .Sweep(0, 0.12, 180, 55, Waveform.Sine, Pluck(0.11f), 0.6f)
        .Tone(0, 0.06, 95, Waveform.Square, Pluck(0.05f), 0.3f)
        .Build("MachineGunBoosterShot");

    /// <summary>The saw's hit loop: a buzzing whirr with a grinding edge, seamless over one second.</summary>
    private static AudioClip SawWhirr() => new ClipBuilder(1.0, loopable: true, seed: 24)
        .Tone(0, LoopLayer, 220, Waveform.Saw, Crossfade, 0.35f, vibratoHz: 25, vibratoDepth: 0.03)
        .Tone(0, LoopLayer, 440, Waveform.Square, Crossfade, 0.08f, vibratoHz: 25, vibratoDepth: 0.03, tremoloHz: 25, tremoloDepth: 0.6)
        .Noise(0, LoopLayer, Crossfade, 0.2f, brightness: 0.45f)
        .Build("Saw");

    /// <summary>
    /// The pitches and the 6 Hz vibrato are whole numbers of cycles per second, so the waves stand
    /// at the same point after one second and the crossfade joins matching shapes. A fractional
    /// rate would be heard at the seam.
    /// </summary>
    private static AudioClip SawIdle() => new ClipBuilder(1.0, loopable: true, seed: 25)
        .Tone(0, LoopLayer, 110, Waveform.Saw, Crossfade, 0.25f, vibratoHz: 6, vibratoDepth: 0.01)
        .Tone(0, LoopLayer, 165, Waveform.Triangle, Crossfade, 0.12f)
        .Build("SawIdle");

    /// <summary>
    /// A one-shot, so it uses Swell within the clip instead of the loops' crossfade; the pitch
    /// climbs from 300 to 660 Hz.
    /// </summary>
    private static AudioClip SawSpecial() => new ClipBuilder(0.85, seed: 26)
        .Sweep(0, 0.8, 300, 660, Waveform.Saw, Swell(0.05f, 0.3f), 0.35f, vibratoHz: 30, vibratoDepth: 0.04)
        .Noise(0, 0.8, Swell(0.05f, 0.3f), 0.25f, brightness: 0.55f)
        .Build("SawSpecial");

    /// <summary>
    /// Starts at 220 Hz, the pitch of the main tone in SawWhirr, and falls to 80 Hz, so it can
    /// follow that loop as a run-down.
    /// </summary>
    private static AudioClip SawFinalPart() => new ClipBuilder(0.55, seed: 27)
        .Sweep(0, 0.5, 220, 80, Waveform.Saw, Pluck(0.48f), 0.35f, vibratoHz: 22, vibratoDepth: 0.03)
        .Noise(0, 0.3, Pluck(0.28f), 0.2f, brightness: 0.4f)
        .Build("SawFinalPart");

    /// <summary>A flame's roaring hiss, seamless over one second; the booster's is hotter and faster.</summary>
    private static AudioClip FlameLoop(string name, float heat, int flickerHz) => new ClipBuilder(1.0, loopable: true, seed: 28)
        .Noise(0, LoopLayer, Crossfade, 0.4f, brightness: heat)
        .Noise(0, LoopLayer, Crossfade, 0.35f, brightness: 0.04f)
        .Tone(0, LoopLayer, 70, Waveform.Sine, Crossfade, 0.1f, tremoloHz: flickerHz, tremoloDepth: 0.7)
        .Build(name);

    /// <summary>
    /// Brightness rises from 0.05 to 0.4, near the 0.32 of the normal flame loop, so the ignition
    /// leads into it; FlameFinish runs the same range backwards.
    /// </summary>
    private static AudioClip FlameStart() => new ClipBuilder(0.45, seed: 29)
        .Noise(0, 0.4, Swell(0.12f, 0.2f), 0.6f, brightness: 0.05f, brightnessEnd: 0.4f)
        .Sweep(0, 0.25, 60, 120, Waveform.Sine, Pluck(0.22f), 0.5f)
        .Build("FlamethrowerStart");

    private static AudioClip FlameFinish() => new ClipBuilder(0.45, seed: 30)
        .Noise(0, 0.42, Pluck(0.4f), 0.5f, brightness: 0.4f, brightnessEnd: 0.05f)
        .Sweep(0, 0.2, 110, 55, Waveform.Sine, Pluck(0.18f), 0.3f)
        .Build("FlamethrowerFinish");

    // ---- Creatures and bosses ----

    private static AudioClip CreaturesDeath() => new ClipBuilder(0.45, seed: 40)
        .Sweep(0, 0.4, 320, 80, Waveform.Saw, Pluck(0.38f), 0.35f, vibratoHz: 18, vibratoDepth: 0.06)
        .Noise(0, 0.15, Pluck(0.14f), 0.35f, brightness: 0.2f)
        .Build("CreaturesDeath");

    /// <summary>
    /// The dull 0.7 s noise is the body and the brighter 0.12 s one the burst; vibrato on the
    /// falling sweep makes it wet instead of metallic.
    /// </summary>
    private static AudioClip NestExplosion() => new ClipBuilder(0.75, seed: 41)
        .Noise(0, 0.7, Pluck(0.65f), 0.7f, brightness: 0.07f)
        .Noise(0, 0.12, Pluck(0.1f), 0.5f, brightness: 0.35f)
        .Sweep(0, 0.4, 180, 50, Waveform.Sine, Pluck(0.38f), 0.6f, vibratoHz: 12, vibratoDepth: 0.05)
        .Build("NestExplosion");

    private static AudioClip CreaturesAttack() => new ClipBuilder(0.18, seed: 42)
        .Noise(0, 0.03, Pluck(0.03f), 0.5f, brightness: 0.7f)
        .Tone(0.01, 0.12, 210, Waveform.Square, Pluck(0.11f), 0.25f)
        .Build("CreaturesAttack");

    private static AudioClip ZombieAttack() => new ClipBuilder(0.55, seed: 43)
        .Sweep(0, 0.5, 130, 95, Waveform.Saw, Swell(0.08f, 0.25f), 0.35f, vibratoHz: 6, vibratoDepth: 0.04, tremoloHz: 9, tremoloDepth: 0.4)
        .Noise(0, 0.45, Swell(0.1f, 0.2f), 0.15f, brightness: 0.12f)
        .Build("CreaturesZombieAttack");

    /// <summary>
    /// Two footsteps, at 0 and 0.3 s. They split the 0.6 s clip evenly, so back-to-back plays keep
    /// an even pace; the second is lower and softer.
    /// </summary>
    private static AudioClip ZombieWalking() => new ClipBuilder(0.6, seed: 44)
        .Noise(0, 0.12, Pluck(0.11f), 0.5f, brightness: 0.05f)
        .Tone(0, 0.08, 70, Waveform.Sine, Pluck(0.07f), 0.3f)
        .Noise(0.3, 0.12, Pluck(0.11f), 0.45f, brightness: 0.06f)
        .Tone(0.3, 0.08, 64, Waveform.Sine, Pluck(0.07f), 0.28f)
        .Build("CreaturesZombieWalking");

    private static AudioClip MushroomAmbient()
    {
        // Notes and times are read by the same index, so times needs an entry for each note. Each
        // blip slides up 5 semitones, and the last ends at 0.95 + 0.12 = 1.07 s.
        var b = new ClipBuilder(1.2);
        int[] notes = [67, 74, 70, 79, 72];
        double[] times = [0, 0.22, 0.41, 0.7, 0.95];
        for (int i = 0; i < notes.Length; i++)
            b.Sweep(times[i], 0.12, Note(notes[i]), Note(notes[i] + 5), Waveform.Sine, Pluck(0.11f), 0.25f);
        return b.Build("CreaturesMushroomAmbient");
    }

    private static AudioClip SpiderAttack()
    {
        // Six clicks 0.045 s apart end at 0.245 s, while the hiss runs under them from 0.05 to
        // 0.35 s.
        var b = new ClipBuilder(0.4, seed: 45);
        for (int i = 0; i < 6; i++)
            b.Noise(i * 0.045, 0.02, Pluck(0.018f), 0.45f, brightness: 0.9f);
        b.Noise(0.05, 0.3, Swell(0.05f, 0.2f), 0.2f, brightness: 0.6f);
        return b.Build("CreaturesSpiderAttack");
    }

    /// <summary>
    /// The square layer runs a fifth above the saw (1.5 times its pitch) with a slightly different
    /// vibrato, which roughens the voice. Releases scale with seconds but attacks are fixed, so
    /// below about 0.2 s the envelopes would no longer fit their layers.
    /// </summary>
    private static AudioClip Roar(string name, double fromHz, double toHz, double seconds, uint seed) => new ClipBuilder(seconds + 0.1, seed: seed)
        .Sweep(0, seconds, fromHz, toHz, Waveform.Saw, Swell(0.08f, (float)seconds * 0.5f), 0.35f, vibratoHz: 7, vibratoDepth: 0.05)
        .Sweep(0, seconds, fromHz * 1.5, toHz * 1.5, Waveform.Square, Swell(0.1f, (float)seconds * 0.5f), 0.1f, vibratoHz: 7.5, vibratoDepth: 0.05)
        .Noise(0, seconds, Swell(0.05f, (float)seconds * 0.6f), 0.3f, brightness: 0.15f)
        .Build(name);

    /// <summary>A boss's machinery: a low motor with a chugging beat.</summary>
    private static AudioClip Engine(string name, double hz, int chugHz, uint seed) => new ClipBuilder(1.5, seed: seed)
        .Tone(0, 1.5, hz, Waveform.Square, Swell(0.1f, 0.3f), 0.25f, tremoloHz: chugHz, tremoloDepth: 0.8)
        .Noise(0, 1.5, Swell(0.1f, 0.3f), 0.2f, brightness: 0.1f)
        .Build(name);

    /// <summary>
    /// Either pitch may be the higher one. The release is half the length, so a longer screech also
    /// fades for longer.
    /// </summary>
    private static AudioClip Screech(string name, double fromHz, double toHz, double seconds) => new ClipBuilder(seconds + 0.05, seed: 46)
        .Sweep(0, seconds, fromHz, toHz, Waveform.Saw, Swell(0.03f, (float)seconds * 0.5f), 0.25f, vibratoHz: 16, vibratoDepth: 0.04)
        .Noise(0, seconds, Swell(0.03f, (float)seconds * 0.5f), 0.2f, brightness: 0.7f)
        .Build(name);

    private static AudioClip SteampunkAttack() => new ClipBuilder(0.6, seed: 47)
        .Noise(0, 0.5, Swell(0.04f, 0.3f), 0.5f, brightness: 0.7f)
        .Tone(0, 0.15, 300, Waveform.Square, Pluck(0.14f), 0.2f)
        .Tone(0, 0.15, 451, Waveform.Square, Pluck(0.12f), 0.12f)
        .Build("SteampunkBossAttack");

    private static AudioClip SteampunkDeath()
    {
        // Five clanks step down from 420 to 200 Hz, 55 Hz at a time. The last ends at 0.84 s, just
        // after the explosion starts at 0.8 s, so the two join without a gap.
        var b = new ClipBuilder(1.5, seed: 48);
        for (int i = 0; i < 5; i++)
            b.Tone(i * 0.16, 0.2, 420 - i * 55, Waveform.Square, Pluck(0.18f), 0.2f)
             .Noise(i * 0.16, 0.03, Pluck(0.03f), 0.3f, brightness: 0.8f);
        b.Noise(0.8, 0.65, Pluck(0.6f), 0.7f, brightness: 0.06f)
         .Sweep(0.8, 0.5, 110, 35, Waveform.Sine, Pluck(0.45f), 0.6f);
        return b.Build("SteampunkBossDeath");
    }

    private static AudioClip CyberpunkAmbient()
    {
        // The four bleeps end at 0.85 s; the remaining 0.35 s is silence that spaces out repeated
        // plays.
        var b = new ClipBuilder(1.2);
        int[] notes = [81, 88, 84, 93];
        for (int i = 0; i < notes.Length; i++)
            b.Tone(i * 0.25, 0.1, Note(notes[i]), Waveform.Square, Pluck(0.09f), 0.28f);
        return b.Build("CreaturesCyberpunkAmbient");
    }

    /// <summary>
    /// A stomp comes first, and the growl starts 0.15 s later, while the stomp still sounds.
    /// </summary>
    private static AudioClip PrimalBossAttack() => new ClipBuilder(0.8, seed: 49)
        .Sweep(0, 0.3, 140, 40, Waveform.Sine, Pluck(0.28f), 0.8f)
        .Noise(0, 0.35, Pluck(0.32f), 0.5f, brightness: 0.06f)
        .Sweep(0.15, 0.6, 170, 110, Waveform.Saw, Swell(0.06f, 0.35f), 0.25f, vibratoHz: 7, vibratoDepth: 0.05)
        .Build("PrimalBossAttack");

    private static AudioClip SporePuff() => new ClipBuilder(0.4, seed: 50)
        .Noise(0, 0.35, Swell(0.03f, 0.28f), 0.45f, brightness: 0.15f)
        .Sweep(0, 0.12, 300, 120, Waveform.Sine, Pluck(0.11f), 0.35f)
        .Build("MushroomBossAttackCommon");

    /// <summary>
    /// Saws at 220 and 237 Hz beat against each other 17 times a second, and their vibrato and
    /// tremolo rates differ too, so they sound like many wings, not one steady note.
    /// </summary>
    private static AudioClip InsectSwarm() => new ClipBuilder(0.9, seed: 51)
        .Tone(0, 0.85, 220, Waveform.Saw, Swell(0.2f, 0.3f), 0.2f, vibratoHz: 13, vibratoDepth: 0.05, tremoloHz: 31, tremoloDepth: 0.5)
        .Tone(0, 0.85, 237, Waveform.Saw, Swell(0.25f, 0.3f), 0.15f, vibratoHz: 11, vibratoDepth: 0.06, tremoloHz: 27, tremoloDepth: 0.5)
        .Build("MushroomBossAttackInsects");

    /// <summary>
    /// A 0.4 s rise and a 0.6 s fall leave the 1.25 s noise a short hold between them, like one
    /// long breath.
    /// </summary>
    private static AudioClip Breathe() => new ClipBuilder(1.3, seed: 52)
        .Noise(0, 1.25, Swell(0.4f, 0.6f), 0.55f, brightness: 0.12f, brightnessEnd: 0.25f)
        .Tone(0, 1.2, 90, Waveform.Triangle, Swell(0.4f, 0.6f), 0.12f)
        .Build("MushroomBossAttackBreathe");

    /// <summary>
    /// The second sweep is 1% higher, so the pair beats: for 1800 to 300 Hz the difference shrinks
    /// from 18 to 3 Hz. The wave parameter shapes the louder sweep; the second stays a sine.
    /// </summary>
    private static AudioClip Zap(string name, double fromHz, double toHz, double seconds, Waveform wave) => new ClipBuilder(seconds + 0.02)
        .Sweep(0, seconds, fromHz, toHz, wave, Pluck((float)seconds * 0.95f), 0.3f)
        .Sweep(0, seconds, fromHz * 1.01, toHz * 1.01, Waveform.Sine, Pluck((float)seconds * 0.9f), 0.15f)
        .Build(name);

    private static AudioClip CharacterDeath()
    {
        // The last note starts at 2 * 0.22 = 0.44 s and is held for 0.6 s. The low sweep starts
        // and ends with it, at 1.04 s. The tests for i == 2 mean this third note and must change
        // if the table does.
        var b = new ClipBuilder(1.1);
        int[] notes = [67, 63, 60];
        for (int i = 0; i < notes.Length; i++)
            b.Tone(i * 0.22, i == 2 ? 0.6 : 0.25, Note(notes[i]), Waveform.Triangle, Pluck(i == 2 ? 0.58f : 0.24f), 0.35f);
        b.Sweep(0.44, 0.6, Note(48), Note(43), Waveform.Sine, Pluck(0.58f), 0.3f);
        return b.Build("CharacterDeath");
    }

    /// <summary>
    /// The 40 Hz vibrato swings 12 times within the 0.3 s tone, too fast to follow as a wobble, so
    /// it gives a warbling, unnatural timbre.
    /// </summary>
    private static AudioClip AlienAttackClose() => new ClipBuilder(0.32)
        .Tone(0, 0.3, 520, Waveform.Sine, Pluck(0.28f), 0.35f, vibratoHz: 40, vibratoDepth: 0.15)
        .Build("CreaturesAlienAttackClose");

    private static AudioClip Spit() => new ClipBuilder(0.25, seed: 53)
        .Noise(0, 0.1, Pluck(0.09f), 0.45f, brightness: 0.35f)
        .Sweep(0.02, 0.15, 500, 260, Waveform.Sine, Pluck(0.14f), 0.25f)
        .Build("CreaturesZombieAttackRanged");

    private static AudioClip AlienAmbient() => new ClipBuilder(1.6)
        .Sweep(0, 1.5, 600, 760, Waveform.Sine, Swell(0.5f, 0.6f), 0.25f, vibratoHz: 5, vibratoDepth: 0.03)
        .Build("CreaturesAlienAmbient");

    /// <summary>
    /// Two grunts, at 0 and 0.45 s, the second starting lower and lasting longer, with faint noise
    /// bridging the pause.
    /// </summary>
    private static AudioClip PrimalAmbient() => new ClipBuilder(0.9, seed: 54)
        .Sweep(0, 0.22, 110, 85, Waveform.Saw, Pluck(0.2f), 0.3f, vibratoHz: 9, vibratoDepth: 0.05)
        .Sweep(0.45, 0.3, 100, 75, Waveform.Saw, Pluck(0.28f), 0.3f, vibratoHz: 8, vibratoDepth: 0.05)
        .Noise(0, 0.7, Swell(0.05f, 0.4f), 0.1f, brightness: 0.1f)
        .Build("CreaturesPrimalAmbient");

    private static AudioClip PrimalAttack() => new ClipBuilder(0.3, seed: 55)
        .Sweep(0, 0.2, 120, 55, Waveform.Sine, Pluck(0.19f), 0.7f)
        .Noise(0, 0.1, Pluck(0.09f), 0.45f, brightness: 0.1f)
        .Build("CreaturesPrimalAttack");

    /// <summary>A bell: a sine with its clanging partials, fading.</summary>
    private static void Bell(ClipBuilder b, double at, double seconds, double hz, float gain) => b
        .Tone(at, seconds, hz, Waveform.Sine, Pluck((float)seconds), gain)
        .Tone(at, seconds * 0.6, hz * 2.76, Waveform.Sine, Pluck((float)seconds * 0.5f), gain * 0.3f)
        .Tone(at, seconds * 0.3, hz * 5.4, Waveform.Sine, Pluck((float)seconds * 0.25f), gain * 0.12f);

    // ---- Music ----

    /// <summary>The menus' bed: slow pads, a soft bass and a bell arpeggio over four bars.</summary>
    private static AudioClip MenuBed()
    {
        // A double, so 60 / bpm keeps its fraction: a beat is 0.833 s, a bar 3.33 s and the
        // four-bar clip 13.3 s.
        const double bpm = 72;
        double beat = 60 / bpm;
        double bar = beat * 4;
        var b = new ClipBuilder(bar * 4, loopable: true, seed: 60);
        // I - vi - IV - V in C, with sevenths.
        int[][] chords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 65]];
        for (int c = 0; c < chords.Length; c++)
        {
            // Pads below last 0.3 s longer than the bar, so each chord blends into the next; the
            // fourth chord's extra runs past the clip's end and folds onto the first.
            double at = c * bar;
            foreach (int n in chords[c])
                b.Tone(at, bar + 0.3, Note(n), Waveform.Triangle, Swell((float)beat, (float)beat), 0.07f, vibratoHz: 4.5, vibratoDepth: 0.002);
            b.Tone(at, bar, Note(chords[c][0] - 24), Waveform.Sine, Swell(0.3f, (float)beat), 0.22f);
            // Plays the chord an octave up in the order root, fifth, third, seventh: 72, 79, 76,
            // 83 for the first chord. It reads four notes, so a chord with fewer would fail.
            int[] arp = [chords[c][0] + 12, chords[c][2] + 12, chords[c][1] + 12, chords[c][3] + 12];
            // Bells fall half a beat after each beat and ring for 1.5 beats. The fourth ends one
            // beat into the next bar, and in the last bar that tail wraps to the loop's start.
            for (int k = 0; k < 4; k++)
                Bell(b, at + k * beat + beat * 0.5, beat * 1.5, Note(arp[k]), 0.07f);
        }
        return b.Build("MainMenu");
    }

    /// <summary>The colour of one world's fight bed.</summary>
    private sealed record BedStyle(double Bpm, int Root, int[] Progression, bool Minor, Waveform Bass, Waveform Lead, uint Seed, Action<ClipBuilder, double, double>? Colour = null);

    /// <summary>
    /// The progression holds semitones added to the root: 45 with 0, 8, 3, 10 gives bar roots 45,
    /// 53, 48, 55. The colour is a faint 880 Hz sine that swells once a bar.
    /// </summary>
    private static readonly BedStyle ZombieLand = new(112, 45, [0, 8, 3, 10], true, Waveform.Saw, Waveform.Square, 61,
        (b, at, bar) => b.Tone(at, bar, Note(81), Waveform.Sine, Swell(0.6f, 0.6f), 0.03f, vibratoHz: 5, vibratoDepth: 0.01));

    private static readonly BedStyle SpiderPlanet = new(124, 50, [0, 1, 0, 10], true, Waveform.Square, Waveform.Triangle, 62,
        (b, at, bar) =>
        {
            // The extra bar / 16 puts the eight ticks halfway between the eighth notes, so they
            // fill the gaps left by the bass and lead.
            for (int i = 0; i < 8; i++)
                b.Noise(at + i * bar / 8 + bar / 16, 0.02, Pluck(0.02f), 0.05f, brightness: 0.9f);
        });

    /// <summary>
    /// The one bed with a major third. Its bell starts at three quarters of the bar and rings 0.05
    /// bar beyond it, which the loop folds back in the last bar.
    /// </summary>
    private static readonly BedStyle Mushroom = new(118, 53, [0, 5, 7, 5], false, Waveform.Triangle, Waveform.Sine, 63,
        (b, at, bar) => Bell(b, at + bar * 0.75, bar * 0.3, Note(89), 0.05f));

    private static readonly BedStyle Primal = new(120, 43, [0, 3, 5, 3], true, Waveform.Saw, Waveform.Triangle, 64,
        (b, at, bar) =>
        {
            // A colour receives only the bar's start and length, so the beat is worked out again
            // here. The two drums fall after the second and fourth beats, between the kicks.
            double beat = bar / 4;
            b.Sweep(at + beat * 1.5, 0.2, 220, 110, Waveform.Sine, Pluck(0.18f), 0.25f)
             .Sweep(at + beat * 3.5, 0.2, 180, 90, Waveform.Sine, Pluck(0.18f), 0.25f);
        });

    private static readonly BedStyle Steampunk = new(128, 48, [0, 5, 3, 7], true, Waveform.Square, Waveform.Square, 65,
        (b, at, bar) =>
        {
            // Stepping by 2 through sixteenths gives eight ticks a bar, on the same eighths as the
            // bass; a step of 1 would double them.
            for (int i = 0; i < 16; i += 2)
                b.Tone(at + i * bar / 16, 0.025, 2400, Waveform.Square, Pluck(0.02f), 0.025f);
        });

    /// <summary>
    /// The rise fills the second half of each bar and climbs an octave, ending right at the next
    /// bar. At 150 bpm that half is 0.8 s, enough for the 0.64 s attack and 0.05 s release.
    /// </summary>
    private static readonly BedStyle Boss = new(150, 40, [0, 1, 8, 7], true, Waveform.Saw, Waveform.Saw, 66,
        (b, at, bar) => b.Sweep(at + bar * 0.5, bar * 0.5, Note(64), Note(76), Waveform.Saw, Swell((float)bar * 0.4f, 0.05f), 0.04f));

    /// <summary>
    /// Falls an octave over the whole bar, then starts high again in the next; fades at both ends
    /// hide the jump.
    /// </summary>
    private static readonly BedStyle Aliens = new(116, 52, [0, 6, 3, 1], true, Waveform.Sine, Waveform.Triangle, 67,
        (b, at, bar) => b.Sweep(at, bar, Note(84), Note(72), Waveform.Sine, Swell((float)bar * 0.3f, (float)bar * 0.3f), 0.05f, vibratoHz: 6, vibratoDepth: 0.01));

    /// <summary>A driving four-bar bed: kick, snare, hats, an eighth-note bass and an arpeggio, coloured per world.</summary>
    private static AudioClip FightBed(string name, BedStyle style)
    {
        double beat = 60 / style.Bpm;
        double bar = beat * 4;
        // The length follows the progression, one bar per entry: at 112 bpm a bar is 2.14 s and
        // four make 8.57 s. The loop flag matters because a colour may ring past the last bar.
        var b = new ClipBuilder(bar * style.Progression.Length, loopable: true, seed: style.Seed);
        // Semitones from root to third, the same for each chord of the bed, so a minor style has
        // minor chords throughout.
        int third = style.Minor ? 3 : 4;
        for (int c = 0; c < style.Progression.Length; c++)
        {
            double at = c * bar;
            int root = style.Root + style.Progression[c];
            // Root, third and fifth; for ZombieLand's second bar that is 53, 56, 60.
            int[] chord = [root, root + third, root + 7];
            for (int k = 0; k < 4; k++)
            {
                double t = at + k * beat;
                b.Sweep(t, 0.16, 140, 45, Waveform.Sine, Pluck(0.15f), 0.55f);
                // Counting from zero, 1 and 3 are the second and fourth beats, so the snare
                // answers the kick that lands on each beat.
                if (k % 2 == 1)
                {
                    b.Noise(t, 0.14, Pluck(0.13f), 0.3f, brightness: 0.45f)
                     .Tone(t, 0.08, 185, Waveform.Triangle, Pluck(0.07f), 0.15f);
                }
                b.Noise(t + beat / 2, 0.03, Pluck(0.03f), 0.08f, brightness: 1f);
            }
            // Eighth notes alternate between an octave below the root and the root itself, 33 and
            // 45 in ZombieLand's first bar. Each fills 90% of its slot, leaving a gap that keeps
            // the line punchy.
            for (int e = 0; e < 8; e++)
                b.Tone(at + e * beat / 2, beat / 2 * 0.9, Note(root - 12 + (e % 2 == 1 ? 12 : 0)), style.Bass, Pluck((float)(beat / 2 * 0.85)), 0.16f);
            // Cycles three chord notes over eight eighths (0, 1, 2, 0, 1, 2, 0, 1), so the accent
            // shifts against the beat and starts afresh each bar.
            for (int s = 0; s < 8; s++)
                b.Tone(at + s * beat / 2, beat / 2 * 0.8, Note(chord[s % 3] + 24), style.Lead, Pluck((float)(beat / 2 * 0.7)), 0.06f);
            foreach (int n in chord)
                b.Tone(at, bar, Note(n + 12), Waveform.Triangle, Swell(0.05f, (float)beat), 0.03f);
            // Runs once per bar with that bar's start and length, adding to the same builder; a
            // style without a colour skips it.
            style.Colour?.Invoke(b, at, bar);
        }
        return b.Build(name);
    }
}
