/*
 * Puts the selected airplane, vehicle or pilot on the platform, one model at a time. The Load
 * methods move the platform to its side, find a template and hand it to Show, which replaces the
 * previous model. Airplanes and tanks go through LoadModel, which may wait for an asset bundle,
 * while pilots are loaded on the spot. modelTurn ties a waiting load to its selection, and
 * DestroyDisplayingObject clears both the model and the handle behind it.
 */
namespace Aerovant.Game;

// The model on the platform: finding it, making it inert, standing it up, and aiming the camera at it.
public sealed partial class AirplaneSelectionMenu
{
    private const string ContentRoot = "assetBund/assetBund/";
    private const string CoreBundle = "coreasset";
    private const float DisplayScale = 0.5f;
    private const float NoseUpDegrees = 344.24f;
    /// <summary>
    /// A PropellerManager display value equal to this means that the airplane has none of its own,
    /// and ShowAirplane uses its defaults.
    /// </summary>
    private const float Unset = -100;
    private const int HighStandingAirplane = 2;
    private const int NoPaint = -1;

    private static readonly string[] PilotModels = ["guyPilot", "womanPilot"];

    public Node platform = null!;
    public Node friendPosition = null!;
    public Node enemyPosition = null!;
    public Node terrain = null!;
    public rotatearound rotateAround = null!;

    /// <summary>
    /// Set for pilots, whose template is loaded as an addressable; DestroyDisplayingObject releases
    /// it.
    /// </summary>
    private Loading<Template>? handle;
    private AlertScript? loadingAlert;

    /// <summary>Counts the selections, so that a model that arrives late can tell that it is no longer wanted.</summary>
    private int modelTurn;

    public Node? displayingObject { get; private set; }

    private bool IsMountShown =>
        tank is not null && (SmartFoxManager.IsHorse(tank.idtanks) || SmartFoxManager.IsBike(tank.idtanks));

    /// <summary>
    /// Tries four places, and the first hit wins. For airplane 7 with package "x" the second is
    /// "assetBund/assetBund/airplanes/7/x" and the third has "alter/" before "airplanes". Null
    /// sends LoadModel to the asset bundle.
    /// </summary>
    private static Template? FindAtOnce(string package, string folder) =>
        Assets.Load<Template>(package)
        ?? Assets.Load<Template>(ContentRoot + folder + package)
        ?? Assets.Load<Template>(ContentRoot + "alter/" + folder + package)
        ?? SmartFoxManager.wwwMainAssetBundle?.Load<Template>(MyGameManager.LastWord(package));

    /// <summary>
    /// The old model is not cleared here, so it stays until Show has the next one. The paint id is
    /// read when the model is shown, not when loading starts.
    /// </summary>
    private void LoadAirplaneFromCache(int index, bool friend)
    {
        var row = Airplanes[index].characteristics;
        MovePlatform(friend);
        StartRoutine(LoadModel(row.package, $"airplanes/{row.id}/", model => ShowAirplane(model, row.id, paintInfo.idPaint), () =>
        {
            if (Services.fromAvionIdToGameObject(0) is { } standIn)
                ShowAirplane(standIn, 0, NoPaint);
        }));
    }

    private void LoadTankFromCache(int index, bool friend)
    {
        var row = Tanks[index].characteristics;
        DestroyDisplayingObject();
        MovePlatform(friend);
        StartRoutine(LoadModel(row.package, "tanks/", model => ShowVehicle(model, IsMountShown), () =>
        {
            if (Services.fromTankIdToGameObject(0) is { } standIn)
                ShowVehicle(standIn, isMount: false);
        }));
    }

    private void LoadPilotFromCache(int index, bool friend)
    {
        DestroyDisplayingObject();
        MovePlatform(friend);
        var loading = MyGameManager.LoadAddressable<Template>(PilotModels[index]);
        if (loading.WaitForResult() is not { } model)
            return;

        Show(model, figure =>
        {
            Array.ForEach(figure.GetAllInChildren<PilotTexture>(includeInactive: true), uniform => uniform.isFriend = true);
            figure.LocalScale = new Vector3(DisplayScale);
            figure.SetLocalPose(Vector3.Up * (friend ? -0.25f : -0.3f), Quaternion.Euler(0, friend ? 180 : 0, 0));
        });
        // Stored only after Show, because Show calls DestroyDisplayingObject, which releases
        // whatever handle is held: set earlier, the new pilot's own template would be released.
        handle = loading;
    }

    private void MovePlatform(bool friend)
    {
        // Makes loads that are still waiting out of date. LoadModel must start after this, or it
        // would remember the old number.
        modelTurn++;
        (friend ? friendPosition : enemyPosition).AddChild(platform).SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>
    /// Remembers its turn and compares it after the wait: if a load started at turn 4 and the
    /// player has moved on to turn 5, its model is dropped.
    /// </summary>
    private IEnumerator<Wait> LoadModel(string package, string folder, Action<Template> show, Action showStandIn)
    {
        var turn = modelTurn;
        var model = FindAtOnce(package, folder);
        if (model is null)
        {
            AnnounceWait(package, showStandIn);
            var request = AssetBundleManager.LoadAssetAsync<Template>(CoreBundle, package);
            if (request is null)
            {
                showStandIn();
                Log.Error("request was null!");
            }

            yield return Wait.Until(() => request?.IsDone ?? true);
            model = request?.Asset;
            loadingAlert.OrNull()?.OkPressed();
        }

        if (model is null)
            Log.Error("error loading");
        else if (turn == modelTurn && terrain.Exists())
            show(model);
    }

    private void AnnounceWait(string package, Action showStandIn)
    {
        if (AssetBundleManager.IsLoaded(CoreBundle) || AssetBundleManager.IsLoaded(package.ToLowerInvariant()))
        {
            Log.Info("already loaded");
            return;
        }

        Log.Info("not found:" + package.ToLowerInvariant());
        (loadingAlert = alert).ShowAlert(false, MenuText.Of("Loading..."), null, null);
        showStandIn();
    }

    private void ShowAirplane(Template model, int id, int paint)
    {
        Show(model, plane =>
        {
            var engine = plane.GetInChildren<PropellerManager>(includeInactive: true);
            // The airplane's own height comes first, then 0.1 for the one id that needs it, then
            // 0. The default pitch of 344.24 degrees equals -15.76.
            var height = engine is { displayHeightY: not Unset } ? engine.displayHeightY : id == HighStandingAirplane ? 0.1f : 0;
            var pitch = engine is { displayRotationX: not Unset } ? engine.displayRotationX : NoseUpDegrees;
            plane.LocalScale = new Vector3(DisplayScale);
            plane.SetLocalPose(Vector3.Up * height, Quaternion.Euler(pitch, 0, 0));
        });
        // Must follow Show, since ChangeTexture looks for the engine in displayingObject.
        ChangeTexture(paint);
    }

    private void ShowVehicle(Template model, bool isMount) => Show(model, vehicle =>
    {
        var height = isMount ? (isFriend ? -0.306f : -0.441f) : (isFriend ? 0.51f : 0.31f);
        // A mount is set to full size, while another vehicle gets half its template's scale: 1.2
        // becomes 0.6.
        vehicle.LocalScale = isMount ? Vector3.One : vehicle.LocalScale * DisplayScale;
        vehicle.SetLocalPose(Vector3.Up * height, Quaternion.Identity);
        // The tank cannot be null here: isMount is true only when it comes from IsMountShown,
        // which requires a tank.
        if (isMount)
            vehicle.GetInChildren<TankEngineManager>(includeInactive: true)?.isTankFromParachuteOrHangar = tank!.idtanks;
        Array.ForEach(vehicle.GetAllInChildren<MyWheelCollider>(includeInactive: true), wheel => wheel.Enabled = false);
    });

    /// <summary>The model is made inert and placed while still asleep, so it never moves or joins the network.</summary>
    private void Show(Template template, Action<Node> place)
    {
        DestroyDisplayingObject();
        var model = template.Build();
        foreach (var part in model.GetAll<Component>().Where(part => part is NetTransform or NetBody or NetObject or Body))
            part.DestroyNow();

        // displayingObject is still null at this point, so a place callback must work on the node
        // it is given.
        place(model);
        displayingObject = platform.AddChild(model);
    }

    private void DestroyDisplayingObject()
    {
        displayingObject?.DestroyNow();
        MyGameManager.ReleaseAddressable(handle);
        (displayingObject, handle) = (null, null);
    }

    private void ChangeTexture(int textureId)
    {
        if (displayingObject?.GetInChildren<PropellerManager>() is not { } engine)
            return;

        engine.SetTexture(textureId, true);
        engine.showOffWings = true;
    }

    private void AimCamera()
    {
        var (raise, moveY, distance) = displayingType switch
        {
            DisplayType.Pilot => (0.7f, 0.1f, 2),
            DisplayType.Tank => IsMountShown ? (2.5f, -1f, 7) : (1.5f, 0.2f, 7),
            _ => (1.5f, 0.2f, 6),
        };
        // While no model stands there, as during a load, the camera aims at the platform itself.
        rotateAround.SetTarget((displayingObject ?? platform).Position + Vector3.Up * raise, moveY);
        rotateAround.distance = distance;
    }
}
