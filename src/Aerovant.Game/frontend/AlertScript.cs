namespace Aerovant.Game;

/// <summary>The modal message box. One is made for each message, and any of its buttons destroys it.</summary>
public sealed partial class AlertScript : Component
{
    private const float BareHeight = 165;
    private const float HeightPerStep = 100;
    private const int CharactersPerStep = 24;
    private const int MostSteps = 5;
    private const float TextMargin = 28;
    private const float DeafSeconds = 1;

    public Picture background = null!;
    public Button okBt = null!;
    public Button cancelBt = null!;
    public Button? customBt;
    public Label lbAlert = null!;
    public Node? crossHair;

    private readonly FocusRing focus;
    private double deafUntil = double.MaxValue;
    private bool pressed;
    private bool confirmHeldSinceOpen;
    private float? okHomeX;
    private Control?[]? buttons;

    public AlertScript() => focus = new FocusRing(() => buttons ??= [okBt, cancelBt, customBt]);

    public event Action? accepted;

    public event Action? canceled;

    public event Action? custom;

    public bool Visible { get; private set; }

    /// <summary>Makes a hidden alert under a screen, ready for one of the <c>ShowAlert</c> calls.</summary>
    public static AlertScript Create(Template template, Node parent, float depth = 0)
    {
        var node = template.Build();
        node.SetActive(false);
        node.LocalPosition = new Vector3(0, 0, depth);
        return parent.AddChild(node).Require<AlertScript>();
    }

    /// <summary>Shows the text with "Ok" and, when asked, the template's own cancel button.</summary>
    public void ShowAlert(bool displayBoth, string? alertText)
    {
        Resize(alertText, fewestSteps: 0);
        Open(alertText);
        SetOkText(LanguageScript.Instance.getLanguage("Ok"));
        ShowCancel(displayBoth);
        customBt?.Node.SetActive(false);
        Arrange();
    }

    /// <summary>Shows a button for each caption given. With none it is a wait message, which its owner closes.</summary>
    public void ShowAlert(bool displayBoth, string? alertText, string? ok, string? cancel, string? custom = null)
    {
        if ((ok is not null || displayBoth) && custom is null)
            Resize(alertText, fewestSteps: 1);

        Open(alertText);
        SetOkText(ok);
        SetCancelText(displayBoth ? cancel : null);
        customBt?.Node.SetActive(custom is not null);
        customBt?.Text = custom;
        Arrange();
    }

    public void SetOkText(string? ok)
    {
        okBt.Node.SetActive(ok is not null);
        okBt.Text = ok;
        Arrange();
    }

    public void SetCancelText(string? cancel)
    {
        ShowCancel(cancel is not null);
        cancelBt.Text = cancel;
        Arrange();
    }

    public void OkPressed() => Close(accepted);

    public void CancelPressed() => Close(canceled);

    public void CustomPressed() => Close(custom);

    public void EnableButtons() => deafUntil = 0;

    protected override void OnUpdate()
    {
        var hasCancel = cancelBt.IsRunning;
        confirmHeldSinceOpen &= IsConfirmHeld;
        if (Clock.RealTime < deafUntil || !(okBt.IsRunning || hasCancel))
            return;

        // A trigger still held from the fight behind the alert has not answered it: a pilot who fires as he asks to
        // leave would otherwise leave at once.
        var mayFire = !confirmHeldSinceOpen;
        if (MyInputManager.isOculus && (MyInputManager.isParachutePressed() || (mayFire && !hasCancel && MyInputManager.isFirePressed())))
            OkPressed();
        else if (MyInputManager.IsBackPressed() || MyInputManager.isMenuPressed())
            Close(hasCancel ? canceled : accepted);
        else
            focus.Poll(canSelect: mayFire);
    }

    private static bool IsConfirmHeld => MyInputManager.isSelectHeld() || MyInputManager.isFirePressed();

    private static void HideHeadsetHud(bool hide) => MyGameManager.Instance()?.getSetScreen()?.HideHUDForOculus(hide);

    /// <summary>The box grows downwards with the text, as far as the screen allows, and takes the buttons along.</summary>
    private void Resize(string? text, int fewestSteps)
    {
        var steps = string.IsNullOrEmpty(text) ? 0 : Math.Clamp(text.Length / CharactersPerStep, fewestSteps, MostSteps);
        var height = BareHeight + HeightPerStep * steps;
        var rise = Vector3.Up * (background.Height - height);
        okBt.Node.LocalPosition += rise;
        cancelBt.Node.LocalPosition += rise;
        background.Height = height;
    }

    private void Open(string? text)
    {
        // By the real clock: the game's may stand still behind the alert.
        deafUntil = Clock.RealTime + DeafSeconds;
        confirmHeldSinceOpen = IsConfirmHeld;
        HideHeadsetHud(true);
        crossHair?.SetActive(MyInputManager.isOculus);
        Visible = true;
        Node.SetActive(true);
        lbAlert.Text = text;
        focus.Show();
    }

    private void ShowCancel(bool shown)
    {
        cancelBt.Node.SetActive(shown);
        okHomeX ??= okBt.Node.LocalPosition.X;
        okBt.Node.LocalPosition = okBt.Node.LocalPosition with { X = shown ? okHomeX.Value : 0 };
    }

    /// <summary>Centres the box on the screen, and the text in the room that the buttons leave.</summary>
    private void Arrange()
    {
        background.Node.LocalPosition = Vector3.Up * background.Height / 2;
        var floor = -background.Height + TextMargin / 2;
        foreach (var button in new[] { okBt, cancelBt, customBt })
        {
            if (button is { Node.ActiveSelf: true })
                floor = Math.Max(floor, button.Node.LocalPosition.Y + button.Height / 2);
        }

        lbAlert.MaxHeight = -floor - TextMargin;

        // A message that starts with a line break is centred on what there is to read.
        var lift = lbAlert.Text.StartsWith('\n') ? lbAlert.LineHeight / 2 : 0;
        lbAlert.Node.LocalPosition = Vector3.Up * ((floor - TextMargin / 2) / 2 + lift);
    }

    private void Close(Action? answer)
    {
        if (pressed)
            return;

        pressed = true;
        HideHeadsetHud(false);
        crossHair?.SetActive(false);
        AirplaneSelectionMenu.alertScript = null;
        FriendList.alertScript = null;
        ExitMenu.alertScript = null;
        ProfileSearch.alertScript = null;
        MainMenu.alertScript = null;
        Visible = false;
        answer?.Invoke();
        Node.DestroyNow();
    }
}
