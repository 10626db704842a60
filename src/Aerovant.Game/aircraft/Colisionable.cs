namespace Aerovant.Game;

/// <summary>Anything that can be shot or bombed.</summary>
public interface Colisionable
{
    /// <param name="bywho">The shooter's player id; negative when no player shot.</param>
    /// <param name="where">The name of the collider that was hit.</param>
    void gotHit(int bywho, float power, string where);

    void gotBombed(int byWho, float damage, bool isGrenade);

    /// <summary>The owner's name; objectives may have none.</summary>
    string? getName();

    /// <summary>The owner's player id in a connected match, otherwise <see cref="int.MinValue"/>.</summary>
    int getId();
}
