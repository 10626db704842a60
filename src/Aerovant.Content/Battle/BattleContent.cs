namespace Aerovant.Content;

/// <summary>The scene that every battle is fought in, and the templates of its HUD.</summary>
public static class BattleContent
{
    public static void Register()
    {
        Scenes.Register("BaseScene", () => [BaseScene.Build()]);
        Assets.RegisterTemplate("preGuiAirplane", AirplaneHud.Build);
        Assets.RegisterTemplate("preGuiTarget", TargetHud.Build);
        Assets.RegisterTemplate("prePilotInfoPopup", BattleMenus.BuildPilotCard);
        Assets.RegisterTemplate("preReportPopup", PilotCards.BuildReportPopup);
        Assets.RegisterTemplate("VoiceGameObject", RoomChatPanel.BuildSpeaker);
        Assets.Register("rudder", () => HudArt.Rudder);
        Assets.Register("firework", () => HudArt.Rocket);
    }
}
