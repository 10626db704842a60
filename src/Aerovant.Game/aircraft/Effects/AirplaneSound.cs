namespace Aerovant.Game;

/// <summary>An airplane's four sound sources.</summary>
public sealed class AirplaneSound : Component
{
    /// <summary>Engine start, engine loop, machine gun, explosion.</summary>
    public SoundSource[] audioSource = [];

    public SoundSource Start => audioSource[0];

    public SoundSource Loop => audioSource[1];

    public SoundSource Gun => audioSource[2];

    public SoundSource Explosion => audioSource[3];
}
