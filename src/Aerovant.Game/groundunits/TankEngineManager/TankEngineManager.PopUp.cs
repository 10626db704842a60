namespace Aerovant.Game;

// A pop-up vehicle may wait by the tents at the edge of the field, well out of the soldier's sight: it is marked on his
// minimap while it waits for him, and when it comes to wait that far off he is told how far, unless the warning line
// already tells him something else.
public partial class TankEngineManager
{
    public const string MapMarkTemplate = "popUpVehicleInMap";

    private const float FarOffMetres = 40;
    private const int FarOffNoticeSeconds = 6;

    private Node? mapMark;
    private bool waitedBefore;

    private void MarkForHim(MovingAirplane hub, bool waitsForHim, float metres)
    {
        if (!waitsForHim)
        {
            RemoveMapMark();
            return;
        }

        mapMark = mapMark.OrNull() ?? Services.LoadFromCache(MapMarkTemplate)?.Instantiate(hub.map.Parent);
        if (mapMark is not null)
            hub.PlaceOnMap(mapMark, Node.Position, MovingAirplane.IconDepth);
        if (waitedBefore)
            return;

        // Only as it comes: a soldier who walks away from it later knows where he left it.
        waitedBefore = true;
        if (metres < FarOffMetres || hub.warnings.Node.ActiveSelf)
            return;

        hub.warnings.setText(MenuText.Of("VehicleWaits", ("{NUMBER}", $"{(int)MathF.Round(metres)}")), Color.White,
            FarOffNoticeSeconds);
    }

    /// <summary>The selector's hint speaks of arrows that went with the selector: a driver in his new vehicle is spared it.</summary>
    private static void ForgetSelectorHint()
    {
        if (Battle.Hub?.warnings is { } line && line.Node.ActiveSelf && line.text.Text == Battle.Text(TankSelect.TutorialKey))
            line.setText(null, line.color, 0);
    }

    private void RemoveMapMark()
    {
        mapMark.OrNull()?.Destroy();
        mapMark = null;
    }

    protected override void OnDestroy() => RemoveMapMark();
}
