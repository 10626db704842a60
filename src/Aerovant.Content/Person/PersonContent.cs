namespace Aerovant.Content;

/// <summary>The person out of his airplane: the pilot and the woman pilot, what they carry, and their HUD.</summary>
public static class PersonContent
{
    public static void Register()
    {
        PersonSounds.Register();
        Assets.RegisterTemplate("preParachuter", () => PersonTemplate.Build(woman: false));
        Assets.RegisterTemplate("preParachuterWoman", () => PersonTemplate.Build(woman: true));
        Assets.RegisterTemplate("preFpsGun", PersonTemplate.Pistol);
        Assets.RegisterTemplate("preMedKit", PersonTemplate.MedKit);
        Assets.RegisterTemplate("Pistol", PersonTemplate.HeldPistol);
        Assets.RegisterTemplate("preGuiPerson", PersonHud.Build);
    }
}
