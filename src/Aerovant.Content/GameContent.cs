namespace Aerovant.Content;

/// <summary>The table of contents: makes every scene, template, picture, sound and text known by name.</summary>
public static class GameContent
{
    /// <summary>Registration only stores recipes; an asset is made when it is first asked for.</summary>
    public static void Register()
    {
        Sounds.Register();
        PicturesContent.Register();
        Airframes.RegisterPaints();
        PilotFigure.RegisterTextures();
        AircraftContent.Register();
        WorldContent.Register();
        FrontendContent.Register();
        LobbyContent.Register();
        HangarContent.Register();
        GroundVehicleContent.Register();
        TextsContent.Register();
        MissionsContent.Register();
        ControlsContent.Register();
        MultiplayerContent.Register();
        ObjectivesContent.Register();
        BattleContent.Register();
        PersonContent.Register();
        GroundFlak.Register();
    }
}
