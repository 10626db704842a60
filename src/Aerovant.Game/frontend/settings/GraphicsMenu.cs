/*
 * Shows the stored graphics and interface options, and writes them back only on Save. Opening the
 * page runs ShowStored through base.OnEnable, except on the return from the colour panel, when the
 * unsaved ticks must stay. The picture button shows only text, so pictureLevel holds the choice
 * between presses until Store passes it on. Save hands Store to Later, then goes back to the
 * settings.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The options of the picture and of the battle's interface.</summary>
public sealed class GraphicsMenu : SettingsPage
{
    /// <summary>
    /// The least label size. The slider's 0 to 1 covers 0.1 to 1, so 0.5 is stored as 0.55 and
    /// shown again as (0.55 - 0.1) / 0.9 = 0.5.
    /// </summary>
    private const float SmallestLabel = 0.1f;

    public Slider labelSizeSlider = null!;
    public Slider chatSizeSlider = null!;
    public Node allNameTags = null!;
    public Node labelSample = null!;
    public Node chatTextSize = null!;
    public Label chatTextSample = null!;
    public Toggle shadow = null!, water = null!, worldchat = null!, planechat = null!, customKeyboard = null!;
    public Toggle reverseFireBomb = null!, enemyTarget = null!, flipThrottle = null!, oldTarget = null!;
    public Toggle recordGame = null!, recordAudio = null!, recordFace = null!;

    /// <summary>Shows the picture's quality, and steps through the choices when pressed.</summary>
    public Button pictureQuality = null!;

    private int pictureLevel = QualityManager.DeviceChosenLevel;

    /// <summary>Coming back from a colour must not undo the ticks made before it.</summary>
    private bool pickingColor;

    public void labelSizeChanged() => labelSample.LocalScale = new Vector3(1.3f * (labelSizeSlider.Value + 0.2f));

    // To the session a size of 0 means "the stored one".
    public void chatSizeChanged() => chatTextSample.TextSize = Session.GetChatCharSize(Math.Max(chatSizeSlider.Value, float.Epsilon));

    public void NextPictureQuality()
    {
        Click();
        // Adding 1 goes from the device's choice, 1, straight to the first level, 2; after the
        // last level it wraps to 1.
        pictureLevel = pictureLevel >= QualityManager.LastChosenLevel ? QualityManager.DeviceChosenLevel : pictureLevel + 1;
        ShowPictureQuality();
    }

    public void DisplayColorPicker() => PickColor(forTargets: false);

    public void DisplayTargetColorPicker() => PickColor(forTargets: true);

    public void Save()
    {
        Later(this, Store);
        Back();
    }

    protected override void OnEnable()
    {
        var hasSliders = !MyInputManager.isTV && !MyInputManager.isOculus;
        allNameTags.SetActive(hasSliders);
        chatTextSize.SetActive(hasSliders);
        // These ticks are hidden, yet still loaded and stored, so saving the page keeps their
        // values.
        foreach (var recording in new[] { recordGame, recordAudio, recordFace })
            recording.Node.Parent?.SetActive(false);

        // Skipping the base also leaves the focus alone. Clearing the flag below makes the next
        // opening load the stored values again.
        if (!pickingColor)
            base.OnEnable();
        pickingColor = false;
    }

    protected override void ShowStored()
    {
        labelSizeSlider.Value = (Session.LabelSizes - SmallestLabel) / (1 - SmallestLabel);
        chatSizeSlider.Value = Session.ChatTextSize;
        labelSizeChanged();
        chatSizeChanged();

        var quality = QualityManager.Instance.qualityLevel;
        // A level out of range, such as 0, counts as the device's choice, and Save then stores it
        // as 1.
        pictureLevel = quality.level >= QualityManager.FirstChosenLevel && quality.level <= QualityManager.LastChosenLevel
            ? quality.level
            : QualityManager.DeviceChosenLevel;
        ShowPictureQuality();
        // A tick stands for two values only: Projector or Hard shadows show as ticked and are
        // saved as Soft, and Low or Medium water as High.
        shadow.Checked = quality.shadows != QualityManager.ShadowType.None;
        water.Checked = quality.detailedWater != QualityManager.WaterType.Fastest;
        (worldchat.Checked, planechat.Checked) = (Session.EnabledWorldChat, Session.EnabledPlaneChat);
        (reverseFireBomb.Checked, flipThrottle.Checked) = (Session.ReverseButtons, Session.FlipThrottle);
        (enemyTarget.Checked, oldTarget.Checked) = (Session.EnemyTarget, Session.OldTarget);
        (recordGame.Checked, recordAudio.Checked, recordFace.Checked) = (Session.RecordGame, Session.RecordAudio, Session.RecordFace);
        customKeyboard.Checked = MyInputManager.UseCustomAndroidKeyboard;
    }

    private void ShowPictureQuality()
    {
        var level = pictureLevel == QualityManager.DeviceChosenLevel ? "QualityAuto" : $"Quality{QualityManager.PictureOf(pictureLevel)}";
        pictureQuality.Text = $"{Texts.Of("PictureQuality")}: {Texts.Of(level)}";
    }

    private void Store()
    {
        // Each of these three setters copies the current quality with one part changed and saves
        // it, so they don't overwrite one another.
        QualityManager.Instance.SetPictureLevel(pictureLevel);
        QualityManager.Instance.SetShadow(shadow.Checked ? QualityManager.ShadowType.Soft : QualityManager.ShadowType.None);
        QualityManager.Instance.SetDetailedWater(water.Checked ? QualityManager.WaterType.High : QualityManager.WaterType.Fastest);
        Session.LabelSizes = Maths.Lerp(SmallestLabel, 1, labelSizeSlider.Value);
        Session.ChatTextSize = chatSizeSlider.Value;
        (Session.EnabledWorldChat, Session.EnabledPlaneChat) = (worldchat.Checked, planechat.Checked);
        (Session.ReverseButtons, Session.FlipThrottle) = (reverseFireBomb.Checked, flipThrottle.Checked);
        (Session.EnemyTarget, Session.OldTarget) = (enemyTarget.Checked, oldTarget.Checked);
        (Session.RecordGame, Session.RecordAudio, Session.RecordFace) = (recordGame.Checked, recordAudio.Checked, recordFace.Checked);
        MyInputManager.UseCustomAndroidKeyboard = customKeyboard.Checked;
        Session.SaveQuality();
    }

    private void PickColor(bool forTargets)
    {
        (Session.isTargetColor, pickingColor) = (forTargets, true);
        // The panel reads isTargetColor as it opens, to choose which colour to load, so it is set
        // first.
        ClickTo("ColorPickerPanel");
    }
}
