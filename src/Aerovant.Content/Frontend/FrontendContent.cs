namespace Aerovant.Content;

/// <summary>The scenes from the logo to the menus, and the menus' templates and pictures.</summary>
public static class FrontendContent
{
    public static void Register()
    {
        Assets.Register(Alerts.TemplateName, () => Alerts.Template);
    }
}
