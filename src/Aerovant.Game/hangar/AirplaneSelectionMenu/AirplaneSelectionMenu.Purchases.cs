namespace Aerovant.Game;

// Sending purchases, and taking over what the service answers. Savings and ownership only ever come from its replies.
public sealed partial class AirplaneSelectionMenu
{
    private static NetworkAdapter Service => NetworkAdapter.Instance;

    private static void Replace<T>(List<T>? rows, T? changed, Func<T, int> idOf)
        where T : class
    {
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
            item.pendingPurchase = false;
            Refused($"Error purchasing {(item is TankInfo ? "tank" : "airplane")}:{item.index}", error);
        }

        item.pendingPurchase = true;
        RepositionAll();
        if (item is TankInfo)
            Service.BuyTank(
                item.index,
                reply => Settle(item, reply.savings, () => SmartFoxManager.findTankIndex(reply.idtank).bought = true),
                Failed);
        else
            Service.BuyAirplane(
                item.index,
                reply => Settle(item, reply.savings, () => SmartFoxManager.findAirplaneIndex(reply.idaviones).bought = true),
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
                Settle(item, reply.savings, () => Replace(SmartFoxManager.planes, reply.avion, row => row.id)), Failed);
        }
        else if (item is TankInfo)
        {
            Service.BuyTankCharacteristic(item.index, characteristic, reply =>
                Settle(item, reply.savings, () => Replace(SmartFoxManager.tanks, reply.tank, row => row.id)), Failed);
        }
        else
        {
            Service.BuyPilotCharacteristic(item.index, characteristic, reply =>
                Settle(item, reply.savings, () => EquipPilot(reply.pilot, characteristic)), Failed);
        }
    }

    private static void EquipPilot(pilotlist? changed, string characteristic)
    {
        if (changed is not null && SmartFoxManager.findPilotIndex(changed.id) is { } row)
            (row.parachute, row.weapon, row.arm, row.bought) = (changed.parachute, changed.weapon, changed.arm, changed.bought);
        if (characteristic == "parachute")
            Game.PlayNarrator("buyweapon");
    }

    private void serverBuyAirplanePaint()
    {
        var paint = paintInfo;
        void RefreshPanel()
        {
            if (terrain.Exists() && IsPainting && paintInfo == paint)
                SelectPaint();
        }

        Service.BuyPaint(airplane.idaviones, paint.idPaint, reply => Settle(null, reply.savings, () =>
        {
            SmartFoxManager.airplanePaints?.ForEach(row => row.bought |= row.id == reply.idpaint);
            RefreshPanel();
        }), error =>
        {
            RefreshPanel();
            Refused("Error purchasing paint:" + paint.idPaint, error);
        });
    }

    /// <summary>Takes over a reply in the next frame, and refreshes the record that asked.</summary>
    private void Settle(HangarItem? item, int savings, Action changeCatalogue) => UnityThreadHelper.Dispatcher.Dispatch(() =>
    {
        Session.savings = savings;
        youhavelb.Text = MenuText.Money(savings);
        changeCatalogue();
        item?.UpdateCharacteristics();
        RepositionAll();
    });

    private void Refused(string what, string error)
    {
        Log.Error($"{what} {error}");
        RepositionAll();
    }
}
