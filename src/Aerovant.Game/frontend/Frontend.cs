namespace Aerovant.Game;

/// <summary>The few things that every menu screen does.</summary>
internal static class Frontend
{
    public static MyGameManager Services => MyGameManager.Instance();

    public static SmartFoxManager Session => SmartFoxManager.Instance;

    public static MainMenu Shell => Services.mainMenu;

    public static void Click() => Services.PlayClick();

    public static void BringIn(string panel) => Services.BringIn(panel);

    public static void ClickTo(string panel)
    {
        Click();
        BringIn(panel);
    }

    /// <summary>Runs a task on a later frame, unless its screen has been destroyed by then.</summary>
    public static void Later(Component owner, Action task) => UnityThreadHelper.Dispatcher.Dispatch(() =>
    {
        if (owner.Exists())
            task();
    });

    public static void StoreNow(string key, int value)
    {
        MyPlayerPrefs.SetInt(key, value);
        MyPlayerPrefs.Save();
    }

    public static void StoreNow(string key, string value)
    {
        MyPlayerPrefs.SetString(key, value);
        MyPlayerPrefs.Save();
    }
}
