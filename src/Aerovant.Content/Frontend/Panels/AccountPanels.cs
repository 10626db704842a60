/*
 * Lays out the account panels and binds their controls to the scripts that act on them. The two
 * pages of log-in methods share AddMethods, the two forms share AddForm and AddFormFooter, and the
 * log-out and age questions share AddQuestion. Every panel takes the same path: its script is
 * added, then its window, then the controls that call the script or the shell, and last the list
 * of those controls in the script's buttons. The only limits put on what a player types are the
 * lengths set in AddEntry.
 */
namespace Aerovant.Content;

/// <summary>The panels for logging in, registering and logging out.</summary>
internal static class AccountPanels
{
    private const float FieldWidth = 560;
    private const float ChoiceWidth = 440;
    private const int LongestName = 24;
    private const int LongestEntry = 100;

    public static void AddTo(Node panels, MainMenu shell)
    {
        AddChoice(panels);
        var login = panels.AddScreen<LoginWithScript>("LoginWith");
        AddMethods(login, "LogIn", login.LoginPanel, shell);
        var register = panels.AddScreen<RegisterWithScript>("RegisterWith");
        AddMethods(register, "Register", register.RegisterWithEmail, shell);
        AddLogin(panels);
        AddRegistration(panels);
        AddLogout(panels);
        AddAgeCheck(panels);
    }

    private static void AddChoice(Node panels)
    {
        var screen = panels.AddScreen<LoginOrRegisterScript>("ChooseLoginOrRegister");
        var window = screen.Node.AddWindow("Enlist", 640, 480);
        window.AddText("EnlistNote", 0, 135, 550).Wrapped(100);
        screen.buttons =
        [
            window.AddButton("Register", "NewPilot", 0, 30, ChoiceWidth, screen.RegisterPanel, Skins.Red, 66),
            window.AddButton("Login", "HaveAccount", 0, -52, ChoiceWidth, screen.UseExistingAccount),
            window.AddBack(screen.BackBt),
        ];
    }

    /// <summary>
    /// The caller passes its own way on to a form with a password, while the other two buttons call
    /// the same shell methods on both pages. Those two get no caption key here, and are kept in
    /// fields of the screen as well as in its list.
    /// </summary>
    private static void AddMethods(AccountMethodScreen screen, string titleKey, Action withEmail, MainMenu shell)
    {
        var window = screen.Node.AddWindow(titleKey, 600, 440);
        var email = window.AddButton("Email", "WithPassword", 0, 115, ChoiceWidth, withEmail, Skins.Red);
        screen.facebookBt = window.AddButton("Platform", null, 0, 43, ChoiceWidth, shell.loginWithFacebookMethod);
        screen.gamecenterBt = window.AddButton("GameService", null, 0, -29, ChoiceWidth, shell.loginWithGameCenterMethod);
        screen.buttons = [email, screen.facebookBt, screen.gamecenterBt, window.AddBack(screen.BackBt)];
    }

    private static void AddLogin(Node panels)
    {
        var form = panels.AddScreen<LoginScript>("LoginScreen");
        var window = AddForm(form, "LogIn", "EmailInstead");
        // Needs the buttonsHolder that AddForm has made. The toggle spans x = -286 to 14 and the
        // button 30 to 280, so the two share a line, and the button ends flush with the fields
        // above.
        form.rememberPassword = form.buttonsHolder.AddToggle("Remember", "RememberPassword", -136, -108, 300, TextStyle.Body with { Size = 24 });
        var forgot = form.buttonsHolder.AddButton("Forgot", "ForgotPassword", 155, -108, 250, form.ForgotBt, Skins.Paper, 40);
        var (back, next) = AddFormFooter(form, window, "LogIn", form.LoginBt);
        form.buttons = [form.usernameTxt, form.emailTxt, form.passwordTxt, form.rememberPassword, forgot, next, back];
    }

    private static void AddRegistration(Node panels)
    {
        var form = panels.AddScreen<RegisterScript>("RegisterScreen");
        var window = AddForm(form, "Register", "EmailOptional");
        form.buttonsHolder.AddText("RegisterNote", 0, -112, FieldWidth, TextStyle.Small).Wrapped(60);
        var (back, next) = AddFormFooter(form, window, "Register", form.RegisterBt);
        form.buttons = [form.usernameTxt, form.emailTxt, form.passwordTxt, next, back];
    }

    /// <summary>
    /// Fills the fields that both forms have in common. The callers read them straight afterwards,
    /// so this has to run before anything is added to buttonsHolder or listed in buttons. The
    /// entries stand 100 apart, at y = 166, 66 and -34.
    /// </summary>
    private static Node AddForm(AccountForm form, string titleKey, string emailHintKey)
    {
        var window = form.parentAll = form.Node.AddWindow(titleKey, 680, 560, y: 10);
        form.alertPrefab = Alerts.Template;
        form.usernameTxt = AddEntry(window, "Username", "PilotName", null, 166, LongestName);
        form.emailTxt = AddEntry(window, "Email", "Email", emailHintKey, 66, LongestEntry);
        form.passwordTxt = AddEntry(window, "Password", "Password", null, -34, LongestEntry);
        form.passwordTxt.Masked = true;
        form.buttonsHolder = window.AddGroup("Buttons");
        form.keyboardHolder = window.AddGroup("KeyboardPlace", 0, -220);
        return window;
    }

    /// <summary>
    /// AddFooter has to be called on the window itself, because it places the buttons by the size
    /// of the window's Picture: 680 by 560 gives x = -175 and 175, and y = -212. Only then are the
    /// two moved under buttonsHolder, to be in one group with the form's other buttons.
    /// </summary>
    private static (Button Back, Button Next) AddFormFooter(AccountForm form, Node window, string key, Action submit)
    {
        var (back, next) = window.AddFooter(form.BackBt, key, submit);
        form.buttonsHolder.AddChild(back.Node);
        form.buttonsHolder.AddChild(next.Node);
        return (back, next);
    }

    private static TextField AddEntry(Node window, string name, string captionKey, string? hintKey, float y, int maxLength)
    {
        // The field is centred on x = 0, so a caption that starts at minus half its width, -280,
        // lines up with its left edge.
        window.AddText(captionKey, -FieldWidth / 2, y + 41, FieldWidth, TextStyle.Heading with { Size = 26 }, Anchor.Left);
        var field = window.AddField(name, 0, y, FieldWidth, hintKey);
        field.MaxLength = maxLength;
        return field;
    }

    private static void AddLogout(Node panels)
    {
        var screen = panels.AddScreen<LogoutMenu>("Logout");
        var (back, next) = AddQuestion(screen, "LogOut", "LogOutQuestion").AddFooter(screen.Back, "LogOut", screen.Logout);
        screen.buttons = [back, next];
    }

    private static void AddAgeCheck(Node panels)
    {
        var screen = panels.AddScreen<AgeCheck>("AgeCheck");
        var (back, next) = AddQuestion(screen, "Multiplayer", "AgeQuestion").AddFooter(screen.noBt, "Yes", screen.yesBt);
        // AddFooter captions the left button with the key Back, so the key is replaced here to
        // make the button the answer No.
        back.Node.Require<LanguageScript>().names = ["No"];
        screen.buttons = [next, back];
    }

    /// <summary>
    /// Returns the window, not the screen, so that a caller can go straight on to AddFooter. In a
    /// window of 660 by 360 its buttons land at x = -165 and 165, and y = -112.
    /// </summary>
    private static Node AddQuestion(MenuScreen screen, string titleKey, string questionKey)
    {
        var window = screen.Node.AddWindow(titleKey, 660, 360);
        window.AddText(questionKey, 0, 28, 570).Wrapped(190);
        return window;
    }
}
