/*
 * Sends what the player buys to the service and brings the session in line with the answer.
 * SendPurchase and SendUpgrade mark the item as pending and pick the call by the item's type;
 * paints go through serverBuyAirplanePaint. A good reply ends in Settle, which sets the savings,
 * changes the catalogue, refreshes the items and redraws. A failure ends in Refused, which tells
 * the player and has CatchUp fetch the whole hangar again.
 */
namespace Aerovant.Game;

// Sending purchases, and taking over what the service answers. Savings and ownership only ever come from its replies.
public sealed partial class AirplaneSelectionMenu
{
    private const float CatchUpRetrySeconds = 3;

    private static NetworkAdapter Service => NetworkAdapter.Instance;

    private static void Replace<T>(List<T>? rows, T? changed, Func<T, int> idOf)
        where T : class
    {
        // A null list makes the comparison false, so neither a missing list nor a missing row
        // changes anything. The loop does not stop at a match, so duplicates of an id are all
        // replaced.
        for (var i = 0; changed is not null && i < rows?.Count; i++)
        {
            if (idOf(rows[i]) == idOf(changed))
                rows[i] = changed;
        }
    }

    private void SendPurchase(HangarItem item)
    {
        void Failed(string error)
        {
            // Cleared before Refused redraws, because RepositionAll hides the buy button of a
            // pending item.
            item.pendingPurchase = false;
            Refused($"Error purchasing {(item is TankInfo ? "tank" : "airplane")}:{item.index}", error);
        }

        // Set before the redraw, which takes the buy button away until the answer is in. After a
        // success RepositionAll clears the mark itself, once the item counts as bought.
        item.pendingPurchase = true;
        RepositionAll();
        if (item is TankInfo)
            Service.BuyTank(
                item.index,
                reply => Settle(reply.savings, () => SmartFoxManager.findTankIndex(reply.idtank).bought = true, item),
                Failed);
        else
            Service.BuyAirplane(
                item.index,
                reply => Settle(reply.savings, () => SmartFoxManager.findAirplaneIndex(reply.idaviones).bought = true, item),
                Failed);
    }

    private void SendUpgrade(HangarItem item, string characteristic)
    {
        void Failed(string error)
        {
            item.pendingUpgrade = false;
            Refused("Error purchasing characteristic:" + characteristic, error);
        }

        item.pendingUpgrade = true;
        if (item is AirplaneInfo)
        {
            Service.BuyAirplaneCharacteristic(item.index, characteristic, reply =>
                Settle(reply.savings, () => Replace(SmartFoxManager.planes, reply.avion, row => row.id), item), Failed);
        }
        else if (item is TankInfo)
        {
            Service.BuyTankCharacteristic(item.index, characteristic, reply =>
                Settle(reply.savings, () => Replace(SmartFoxManager.tanks, reply.tank, row => row.id), item), Failed);
        }
        else
        {
            Service.BuyPilotCharacteristic(item.index, characteristic, reply =>
                Settle(reply.savings, () => EquipPilot(reply.pilot, characteristic), item), Failed);
        }
    }

    private static void EquipPilot(pilotlist? changed, string characteristic)
    {
        // Copies the levels into the existing row, so its maximum levels stay as they were loaded.
        // An unknown id or an empty reply leaves the row alone.
        if (changed is not null && SmartFoxManager.findPilotIndex(changed.id) is { } row)
            (row.parachute, row.weapon, row.arm, row.bought) = (changed.parachute, changed.weapon, changed.arm, changed.bought);
        if (characteristic == "parachute")
            Services.PlayNarrator("buyweapon");
    }

    private void serverBuyAirplanePaint()
    {
        // Taken now, because the player may have stepped to another paint by the time an error is
        // reported.
        var paint = paintInfo.idPaint;
        Service.BuyPaint(
            airplane.idaviones,
            paint,
            reply => Settle(reply.savings, () => SmartFoxManager.airplanePaints?.ForEach(row => row.bought |= row.id == reply.idpaint)),
            error => Refused("Error purchasing paint:" + paint, error));
    }

    /// <summary>Takes over a reply in the next frame, and refreshes the records that it concerns.</summary>
    private void Settle(int savings, Action changeCatalogue, params HangarItem[] items) => UnityThreadHelper.Dispatcher.Dispatch(() =>
    {
        // The order matters: items are refreshed from the catalogue, so it has to change first,
        // and the panels draw from both.
        Session.savings = savings;
        youhavelb.Text = MenuText.Money(savings);
        changeCatalogue();
        Array.ForEach(items, item => item.UpdateCharacteristics());
        RefreshPanels();
    });

    private void Refused(string what, string error)
    {
        Log.Error($"{what} {error}");
        // With the hangar gone or the loading panel up, the failure is just logged: no alert, and
        // no catching up.
        if (!terrain.Exists() || loadingPanel.ActiveSelf)
            return;

        RefreshPanels();

        // The OK of a question that happens to be open must not be pressed in answer to this.
        alertScript.OrNull()?.CancelPressed();
        Tell(MenuText.Of(ServerCall.WentUnanswered(error) ? "PurchaseUnanswered" : "PurchaseRefused"));
        CatchUp();
    }

    /// <summary>A purchase may have been made although its answer was lost, so the service is asked how things stand.</summary>
    private void CatchUp()
    {
        void TryAgain(string error) => CallLater(CatchUp, CatchUpRetrySeconds);

        // Drops a retry that is still waiting, so that a new failure does not start a second chain
        // of them.
        CancelCalls(CatchUp);
        Service.GetHangar(hangar => Service.GetPilotInfo(Session.userId, profile =>
        {
            // The new lists replace the old rows, so the shown side's items and the pilot are all
            // refreshed. A profile without a pilot changes nothing and is not asked for again.
            if (terrain.Exists() && profile.pilot is { } account)
                Settle(account.savings, () => ApplyHangar(hangar, singlePlayer), [.. Airplanes, .. Tanks, pilot]);
        }, TryAgain), TryAgain);
    }

    private void RefreshPanels()
    {
        RepositionAll();
        // SelectPaint does not check for the terrain itself, as RepositionAll does, so the check
        // stands here.
        if (terrain.Exists() && IsPainting)
            SelectPaint();
    }
}
