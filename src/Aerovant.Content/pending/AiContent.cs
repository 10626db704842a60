/*
 * Creates a node with the given name and returns the Ctrl_Aircraft_FA added to it.
 */
namespace Aerovant.Content;

public static class AiContent
{
    public static Ctrl_Aircraft_FA Ace(string name, int avionid, Vector3 position, float heading) => new Node(name).Add<Ctrl_Aircraft_FA>();
}
