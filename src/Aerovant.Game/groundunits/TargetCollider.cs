namespace Aerovant.Game;

/// <summary>The body of a fixed station: what a person walks into to take the gun, and what bullets and blasts meet.</summary>
public sealed class TargetCollider : Component, Colisionable
{
    /// <summary>The stations that a person takes by touch are named so.</summary>
    public const string NamePrefix = "carrierTorret";

    public TargetNetwork targetNetwork = null!;
    public TargetSettings targetSettings = null!;

    public int carrierId => targetNetwork.carrierId;

    public bool IsAvailable() => targetSettings.IsAvailable();

    public void gotHit(int bywho, float power, string where)
    {
        Log.Info($"targetcollider hit by:{bywho}");
        targetSettings.gotHit(bywho, power, where);
    }

    public void gotBombed(int byWho, float damage, bool isGrenade) => targetSettings.gotBombed(byWho, damage, isGrenade);

    public string? getName() => null;

    public int getId() => targetSettings.carrierId;
}
