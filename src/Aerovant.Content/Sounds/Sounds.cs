/*
 * Holds the keys under which the game's sounds are stored, and the calls that fill and read that
 * store. Register hands over to five content classes, SignalSounds among them, which add the
 * sounds; Get then looks one up by its key. Register therefore has to run before Get, and both
 * sides should use these constants so that they agree on the key.
 */
namespace Aerovant.Content;

/// <summary>The names of the game's sounds.</summary>
public static class Sounds
{
    /// <summary>
    /// The key need not match the constant's name: this one is in lower case, and HydraulicUp ends
    /// in a 4. Public constants are compiled into the assemblies that use them, so after a changed
    /// key those must be rebuilt too.
    /// </summary>
    public const string Click = "sounds/click";
    public const string Beep = "sounds/Beep";
    public const string Alarm = "sounds/Alarm";
    public const string Coins = "sounds/Coins";
    public const string Ring = "sounds/Ring";
    public const string LevelUp = "sounds/LevelUp";
    public const string EndOfMatch = "sounds/EndOfMatch";
    public const string TenseIntro = "sounds/TenseIntro";
    public const string MenuTheme = "sounds/MenuTheme";
    public const string Tavern = "sounds/Tavern";

    public const string HydraulicUp = "sounds/hydraulicUp4";
    public const string HydraulicDown = "sounds/hydraulicDown3";
    public const string EngineStart = "sounds/EngineStart";
    public const string EngineRotary = "sounds/EngineRotary";
    public const string EngineInline = "sounds/EngineInline";
    public const string EngineBomber = "sounds/EngineBomber";
    public const string EngineRocket = "sounds/EngineRocket";
    public const string EngineZeppelin = "sounds/EngineZeppelin";
    public const string TankEngine = "sounds/TankEngine";
    public const string TankTracks = "sounds/TankTracks";
    public const string BikeIdle = "sounds/BikeIdle";
    public const string BikeLow = "sounds/BikeLow";
    public const string BikeHigh = "sounds/BikeHigh";
    public const string Skid = "sounds/Skid";
    public const string SkidGrass = "sounds/SkidGrass";

    public const string MachineGun = "sounds/MachineGun";
    public const string Cannon = "sounds/Cannon";
    public const string TankCannon = "sounds/TankCannon";
    public const string Explosion = "sounds/Explosion";
    public const string BlastLand = "sounds/BlastLand";
    public const string BlastWater = "sounds/BlastWater";
    public const string Flak = "sounds/Flak";
    public const string BombFall = "sounds/BombFall";
    public const string RocketLaunch = "sounds/RocketLaunch";
    public const string ShellWhistle = "sounds/ShellWhistle";
    public const string HitConcrete = "sounds/HitConcrete";
    public const string HitWater = "sounds/HitWater";
    public const string HitMetal = "sounds/HitMetal";

    public const string SplashSmall = "sounds/SplashSmall";
    public const string SplashBig = "sounds/SplashBig";
    public const string Wind = "sounds/Wind";
    public const string Rain = "sounds/Rain";
    public const string Waves = "sounds/Waves";
    public const string Birds = "sounds/Birds";
    public const string Crickets = "sounds/Crickets";
    public const string Fire = "sounds/Fire";

    /// <summary>One of five peals, from 0.</summary>
    public static string Thunder(int peal) => $"sounds/Thunder{peal}";

    /// <summary>
    /// The name is passed on unchanged, so it must be the full key, such as sounds/Rain, or what
    /// Thunder(2) returns, sounds/Thunder2.
    /// </summary>
    public static Sound Get(string name) => Assets.Require<Sound>(name);

    /// <summary>
    /// A new constant here is only a name; the sound behind it comes from an entry in one of these
    /// classes, like those in SignalSounds.
    /// </summary>
    public static void Register()
    {
        MachineSounds.Register();
        BattleSounds.Register();
        NatureSounds.Register();
        SignalSounds.Register();
        Music.Register();
    }
}
