namespace Aerovant.Game;

// The squadron's logo: shown from its address or as the default badge, and changed by an officer with a picture file.
public sealed partial class SquadronEntry
{
    private const string DefaultLogo = "assetBund/assetBund/logosquad";

    /// <summary>
    /// The service keeps its own copy of each logo, 256 pixels a side at most, and takes no picture larger than this: a
    /// larger download is none of its logos, and is not opened.
    /// </summary>
    private const int LargestLogoSide = 512;

    public Picture logo = null!;

    /// <summary>Where the player names the picture to upload; a file dropped on the window lands here too.</summary>
    public TextField logoPath = null!;

    private static Texture? privSquadLogo;

    /// <summary>Shows the logo at an address, or the default one for none or when the download fails.</summary>
    public IEnumerator<Wait> LoadLogo(string? url)
    {
        if (url is null or SquadronItem.Blank)
        {
            ShowDefaultLogo();
            yield break;
        }

        var download = new WebRequest(HttpMethod.Get, url);
        yield return download.Send();
        var picture = download.Reply.Outcome == WebOutcome.Success ? EncodedPicture.Decode("squadron logo", download.Reply.Data, LargestLogoSide) : null;
        if (picture is null)
            ShowDefaultLogo();
        else
            logo.Texture = picture;
    }

    public void ChangePicture()
    {
        Log.Error("change picture pressed");
        if (Session.ClanId == SmartFoxManager.NoSquadron || Session.myClanRankId < Officer
            || selectedSquadron is { } shown && shown.Id != Session.ClanId)
            return;

        MyInputManager.OnTexturePicked -= MyInputManager_OnTexturePicked;
        MyInputManager.OnTexturePicked += MyInputManager_OnTexturePicked;

        // The desktop has no picture picker of its own: the path typed or dropped stands for the picked picture.
        if (logoPath.Text.Trim() is var path and not "")
            MyInputManager.TexturePicked(path, []);
        else
            MyInputManager.Instance.PickPicture();
    }

    public void MyInputManager_OnTexturePicked(string path, byte[] bytes)
    {
        Log.Error("texture picked");
        MyInputManager.OnTexturePicked -= MyInputManager_OnTexturePicked;
        if (!string.IsNullOrEmpty(path))
            UploadPNG(path, bytes);
    }

    public void UploadPNG(string path, byte[] bytes)
    {
        var fileName = Path.GetFileName(path);
        if (bytes.Length == 0)
        {
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error("Error:" + problem.Message);
                Tell(problem.Message);
                return;
            }
        }

        Service.UploadSquadPic(fileName, bytes, reply => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            Log.Error("Upload complete:" + reply.url);
            Session.mySquadUrl = reply.url;
            if (selectedSquadron is { } own && own.Id == Session.ClanId)
                own.url = reply.url ?? SquadronItem.Blank;
            if (IsRunning)
                StartRoutine(LoadLogo(reply.url));
        }), error => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            Log.Error("Error:" + error);
            if (IsRunning)
                Tell(error);
        }));
    }

    private void PrepareLogo()
    {
        logo.Region = GuiCanvas.WholeTexture;
        ShowDefaultLogo();
        logoPath.Text = "";
    }

    private void ShowDefaultLogo() => logo.Texture = privSquadLogo ??= Assets.Load<Texture>(DefaultLogo);

    /// <summary>A picture dropped on the window while the player may change the logo goes up at once.</summary>
    private void FileDropped(string path)
    {
        if (!canEditSquadron(Session.ClanId))
            return;

        logoPath.Text = path;
        ChangePicture();
    }
}
