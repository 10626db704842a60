namespace Aerovant.Content;

/// <summary>The objectives that move: the zeppelin, the bombers, the train and the carriers, and the room's guns.</summary>
internal static class ObjectivesContent
{
    public static void Register()
    {
        ZeppelinTemplate.Register();
        BomberTemplates.Register();
    }
}
