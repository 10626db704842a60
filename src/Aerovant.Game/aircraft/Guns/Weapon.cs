namespace Aerovant.Game;

/// <summary>A gun that a vehicle or a manned seat fires.</summary>
public interface Weapon
{
    TargetSettings? targetSetting { get; set; }

    /// <summary>The vehicle that owns the gun.</summary>
    NetBehaviour? propeller { get; set; }

    /// <summary>Fires one shot. A cannon takes <paramref name="velocity"/> as a direction.</summary>
    void FireWithNetwork(EngineManager? rotor, Vector3 pos, Vector3 velocity, float pushDistance, float damage, float gravity);
}
