/*
 * Gives a terrain's submarine and medic places, each of which may be null and needs a check, and
 * its array of envelope holders.
 */
namespace Aerovant.Game;

public partial interface ITerrainInfoHolder
{
    public Node? getSubmarineAllied { get; }
    public Node? getSubmarineGerman { get; }
    public Node? getMedicBaseHolder { get; }
    public Node[] getEnvelopeHolders { get; }
}
