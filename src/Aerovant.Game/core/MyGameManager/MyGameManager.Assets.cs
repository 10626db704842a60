/*
 * Finds templates, sounds and textures by name and hands them out either directly or as loading
 * handles. The cache loaders each build a list of candidate paths for their kind of asset and pass
 * it to Search, which tries the plain name first. The addressable methods skip those folders and
 * use the name as given; their handles go back through ReleaseAddressable.
 */
namespace Aerovant.Game;

// Assets by name, wherever they are filed. A name only ever selects among the registered assets.
public sealed partial class MyGameManager
{
    private const string Shelf = "assetBund/assetBund/";

    private static readonly string[] AirplaneFolders = [Shelf + "airplanes/", Shelf + "alter/airplanes/"];
    private static readonly string[] TankFolders = [Shelf + "tanks/", Shelf + "alter/tanks/"];
    /// <summary>
    /// Must stay below the two arrays that it spreads, because static fields are initialized in the
    /// order they are written.
    /// </summary>
    private static readonly string[] AllFolders = [Shelf, Shelf + "alter/", .. AirplaneFolders, .. TankFolders];

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and the whole name comes
    /// back.
    /// </summary>
    public static string LastWord(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static Loading<T> LoadAddressable<T>(string name) where T : class => Assets.LoadAsync<T>(name);

    /// <summary>Puts a copy of a template into the scene a frame later: at the parent's pose, or at the origin.</summary>
    public static Loading<Node> InstantiateAddressable(string name, Node? parent = null) => new(() => parent switch
    {
        null => Assets.Load<Template>(name)?.Instantiate(Vector3.Zero, Quaternion.Identity),
        { IsDestroyed: true } => null,
        _ => Assets.Load<Template>(name)?.Instantiate(parent.Position, parent.Rotation, parent),
    });

    /// <summary>Lets go of a finished load; a copy that it put into the scene goes with it.</summary>
    public static void ReleaseAddressable<T>(Loading<T>? handle) where T : class
    {
        if (handle?.Result is not { } result)
            return;

        (result as Node)?.Destroy();
        handle.Release();
    }

    public Template? LoadFromCache(string resource) => LoadFromCache<Template>(resource);

    /// <summary>
    /// Tries the whole resource path under every folder before its last word alone: "a/b" is looked
    /// for as Shelf + "a/b" first, and as Shelf + "b" only after all folders have missed.
    /// </summary>
    public T? LoadFromCache<T>(string resource) where T : class => Search<T>(resource,
        AllFolders.Select(folder => folder + resource).Concat(AllFolders.Select(folder => folder + LastWord(resource))));

    /// <summary>
    /// Airplanes are filed by id, so id 7 is sought under "airplanes/7/" and then
    /// "alter/airplanes/7/".
    /// </summary>
    public Template? LoadAirplaneFromCache(int avionid, string name) =>
        Search<Template>(name, AirplaneFolders.Select(folder => $"{folder}{avionid}/{name}"));

    public Template? LoadAirplaneFromCache(avioneslist avion) => LoadAirplaneFromCache(avion.id, avion.package);

    public Template? LoadTankFromCache(string package)
    {
        Log.Error($"trying to load tank:{package}");
        return Search<Template>(package, TankFolders.Select(folder => folder + package));
    }

    public Template? LoadTankFromCache(tanklist avion) => LoadTankFromCache(avion.package);

    public Template? fromAvionIdToGameObject(int avionid) => LoadAirplaneFromCache(SmartFoxManager.findAirplaneIndex(avionid));

    public Template? fromTankIdToGameObject(int avionid) => LoadTankFromCache(SmartFoxManager.findTankIndex(avionid));

    /// <summary>A paint's texture, already loaded when this returns.</summary>
    public Loading<Texture> LoadAirplaneTextureFromCache(int avionid, string textureName)
    {
        // The wait blocks the caller until the load ends.
        Loading<Texture> handle = LoadAddressable<Texture>(textureName);
        handle.WaitForResult();
        return handle;
    }

    public bool ContainsObject(string name) => baseSceneManager?.ContainsObject(name) ?? false;

    /// <summary>
    /// Throws when the object or the scene manager is missing, where ContainsObject answers false.
    /// </summary>
    public Node GetObject(string name) => baseSceneManager?.GetObject(name) ?? throw new KeyNotFoundException(name);

    /// <summary>
    /// The order decides which asset wins: exact name, then the downloaded bundle by last word,
    /// then the first fallback path registered as a T. The fallbacks are lazy, so their paths are
    /// built only after both earlier lookups miss.
    /// </summary>
    private static T? Search<T>(string name, IEnumerable<string> fallbacks) where T : class =>
        Assets.Load<T>(name)
        ?? SmartFoxManager.wwwMainAssetBundle?.Load<T>(LastWord(name))
        ?? Assets.Load<T>(fallbacks.FirstOrDefault(Assets.Has<T>));
}
