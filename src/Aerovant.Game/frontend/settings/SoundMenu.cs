/*
 * Copies the sound switches from the session to the toggles when the page opens, and back on Save,
 * which also starts or stops the music to match.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Which sounds are heard.</summary>
public sealed class SoundMenu : SettingsPage
{
    public Toggle voice = null!;
    public Toggle music = null!;
    public Toggle engine = null!;
    public Toggle sfx = null!;
    public Toggle vibrate = null!;

    public void Save()
    {
        (Session.listenMusic, Session.voiceChat) = (music.Checked, voice.Checked);
        (Session.listenEngine, Session.listenFX, Session.vibrate) = (engine.Checked, sfx.Checked, vibrate.Checked);
        Session.SaveSounds();
        if (music.Checked)
            Services.PlayMusic();
        else
            Services.StopMusic();
        Back();
    }

    protected override void ShowStored()
    {
        (music.Checked, voice.Checked) = (Session.listenMusic, Session.voiceChat);
        (engine.Checked, sfx.Checked, vibrate.Checked) = (Session.listenEngine, Session.listenFX, Session.vibrate);
        // The vibrate tick is hidden but was filled in above, so Save writes back the value it
        // already had.
        vibrate.Node.SetActive(false);
    }
}
