/*
 * Has each ToggleColor of the scene save or restore its own colour, and keeps a marker that a save
 * was made. instance is set in OnCreate, before OnStart restores, because ToggleColor.Apply takes
 * its materials from it.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Saves every <see cref="ToggleColor"/> of the scene on quitting, and restores them on its first frame.</summary>
public sealed class SaveStateSample : Component
{
    private const string SavedKey = "HasSaveState";

    /// <summary>
    /// Indexed by ToggleColor.Colors: red, green, blue.
    /// </summary>
    public Material[] Materials = [];

    public static SaveStateSample? instance { get; private set; }

    public void SaveState()
    {
        foreach (var toggle in Scenes.FindComponents<ToggleColor>())
            toggle.SaveState();
        StoreNow(SavedKey, 1);
    }

    public void RestoreState()
    {
        if (MyPlayerPrefs.GetInt(SavedKey) == 0)
            return;

        foreach (var toggle in Scenes.FindComponents<ToggleColor>())
            toggle.RestoreState();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => RestoreState();

    protected override void OnQuit() => SaveState();
}
