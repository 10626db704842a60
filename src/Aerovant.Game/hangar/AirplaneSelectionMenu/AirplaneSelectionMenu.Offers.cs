/*
 * Guards purchases and upgrades behind checks of ownership, rank, level and savings, and sends
 * them once the player agrees. BuyAirplane leads through ConfirmPrice to SendPurchase, and
 * confirmPurchasePopup leads through Upgrade to SendUpgrade. Each step works on ShownItem, and an
 * item not yet bought is turned back to buying by ExplainUnowned. Questions and messages share one
 * alert box, through Ask and Tell.
 */
namespace Aerovant.Game;

// What a purchase or an upgrade costs, and the questions that the player answers before it is sent.
public sealed partial class AirplaneSelectionMenu
{
    /// <summary>The price confirmation of an upgrade is open.</summary>
    private bool confirmPurchase;

    /// <summary>
    /// Level 0 costs the full price, whatever the characteristic. After that the price is divided
    /// by 8 minus the level: at 7000, level 1 gives a share of 1000, so "prot" costs 4000 and
    /// "speed" 1500, while level 5 gives 2333. The clamp keeps the divisor at 1 from level 7 up,
    /// where it would otherwise reach zero.
    /// </summary>
    public static int CalculateCost(int maxprice, int level, string characteristic)
    {
        if (level == 0)
            return maxprice;

        // Rounded before it is multiplied: 1000 at level 1 gives 143, so "prot" costs 572.
        var share = Maths.RoundToInt((float)maxprice / Math.Clamp(8 - level, 1, 7));
        return characteristic switch
        {
            "prot" => share * 4,
            "bomb" or "speed" => Maths.RoundToInt(share * 1.5f),
            _ => share,
        };
    }

    public void confirmPurchasePopup(string characteristic, int current, int max)
    {
        var item = ShownItem;
        if (!item.bought)
        {
            ExplainUnowned(item, asksForParachute: true);
            return;
        }

        // No text for this pair means that the shown kind of item has no such characteristic, and
        // the request is ignored.
        if (DescriptionKey(characteristic) is not { } key)
            return;

        if (current >= max)
        {
            // A maximum of 0 also lands here, since 0 >= 0, and is announced as coming later
            // rather than as fully upgraded.
            Tell($"{MenuText.Of(key)}\n{MenuText.Of(max == 0 ? "AvailableSoon" : AtMaximumKey("PilotMaxUpgraded"))}");
            return;
        }

        var question = MenuText.Of(item == pilot ? "GetNowQ" : "UpgradeNowQ");
        var cost = CostText(CalculateCost(item.price, current, characteristic));
        // The question already names the price, so its OK is the player's word: asking again would make him say it twice.
        Ask($"{MenuText.Of(key)} {question}\n{cost}", () => Upgrade(characteristic, current, max, priceAccepted: true));
    }

    /// <summary>The price confirmation of an upgrade, for a caller that has not shown the price yet.</summary>
    public void confirmPurchasePopupNow(string characteristic, int current, int max) =>
        Upgrade(characteristic, current, max, priceAccepted: false);

    private void Upgrade(string characteristic, int current, int max, bool priceAccepted)
    {
        // Item, cost and conditions are worked out again, because the player's answer comes some
        // time after confirmPurchasePopup asked.
        var item = ShownItem;
        var cost = CalculateCost(item.price, current, characteristic);
        if (!item.bought)
        {
            ExplainUnowned(item, asksForParachute: false);
        }
        else if (current >= max)
        {
            Tell(MenuText.Of(AtMaximumKey("SpecToMax")));
        }
        else if (item.pendingUpgrade || confirmPurchase || !CanAfford(cost))
        {
            return;
        }
        else if (priceAccepted)
        {
            SendUpgrade(item, characteristic);
        }
        else
        {
            // Blocks a second upgrade while the question is open. Both answers must clear it, or
            // later upgrades would be refused without a word.
            confirmPurchase = true;
            alert.canceled += () => confirmPurchase = false;
            Ask(CostText(cost) + MenuText.Of("Proceed"), () =>
            {
                confirmPurchase = false;
                SendUpgrade(item, characteristic);
            });
        }
    }

    /// <summary>Buys the airplane or the ground vehicle that is shown.</summary>
    public void BuyAirplane()
    {
        var item = ShownItem;
        if (item == pilot || item.pendingPurchase)
            return;

        // The order decides which message wins. A missing parachute comes before everything else
        // for a tank, even a bought one, and an airplane that is too old is stopped before it can
        // continue. A bought item goes on as if Continue had been pressed.
        if (NeedsParachute(item))
            Ask(MenuText.Of("BeforeTank"), buyParachute);
        else if (item == airplane && IsTooOld)
            Tell(MenuText.Of("TooOld"));
        else if (item.bought)
            ContinueButtonPressed();
        else if (item == tank && Session.rankId < item.minRank)
            Tell(RankMessage(item.minRank));
        else if (CanAfford(item.price))
            ConfirmPrice(item);
    }

    public void buyParachute()
    {
        ShowPilots();
        // Relies on ShowPilots having made the pilot the shown item, because the popup takes its
        // item and text from what is shown. Level 0 means the full price.
        confirmPurchasePopup("parachute", 0, pilot.characteristics.maxparachute);
    }

    private static string CostText(int cost) => $"{MenuText.Of("ItWillCost")} {MenuText.Money(cost)}";

    private static string RankMessage(int rank) =>
        rank > SmartFoxManager.MAXRANK
            ? $"\n{MenuText.Of("AvailableSoon")}"
            : $"\n{MenuText.Of("RankRequired")}\n{MenuText.Rank(rank)}";

    /// <summary>There is no sense in buying a parachute for the sake of a vehicle that is not on sale.</summary>
    private bool NeedsParachute(HangarItem item) =>
        item == tank && !pilot.HasParachute && item.minRank <= SmartFoxManager.MAXRANK;

    private void ConfirmPrice(HangarItem item)
    {
        // Matters for airplanes: BuyAirplane has already tested a tank's rank. An airplane's
        // savings are tested first, so a player short of both hears about the money.
        if (Session.rankId < item.minRank)
            Tell($"{MenuText.Of("MinimumRankForAirplane")}{Ranks.getRankName(item.minRank)}({item.minRank})");
        else
            Ask(CostText(item.price) + MenuText.Of("Proceed"), () => SendPurchase(item));
    }

    private void ExplainUnowned(HangarItem item, bool asksForParachute)
    {
        if (asksForParachute && NeedsParachute(item))
            Ask(MenuText.Of("BeforeTank"), buyParachute);
        else if (item.pendingPurchase)
            Tell(MenuText.Of(item == tank ? "TankNoAccess" : "AirplaneNoAccess"));
        else if (Session.rankId < item.minRank)
            Tell(RankMessage(item.minRank));
        else
            Ask(MenuText.Of(item == tank ? "TankFirst" : "BuyAirplaneFirst"), BuyAirplane);
    }

    /// <summary>
    /// Not a plain test: it also tells the player when savings fall short. Savings equal to the
    /// cost are enough.
    /// </summary>
    private bool CanAfford(int cost)
    {
        if (Session.savings < cost)
            Tell($"{CostText(cost)}\n{MenuText.Of("NotEnoughPoints")}");
        return Session.savings >= cost;
    }

    private string AtMaximumKey(string forPilot) => displayingType switch
    {
        DisplayType.Airplane => "UpgradedToMax",
        DisplayType.Tank => "TankMax",
        _ => forPilot,
    };

    /// <summary>
    /// The same characteristic reads differently by type, and a pair that is not listed, such as a
    /// tank's "arm", gives null, which confirmPurchasePopup takes as a refusal.
    /// </summary>
    private string? DescriptionKey(string characteristic) => (displayingType, characteristic) switch
    {
        (DisplayType.Airplane, "speed") => "AirSpeedDesc",
        (DisplayType.Airplane, "man") => "AirManDesc",
        (DisplayType.Airplane, "arm") => "AirBulletsDesc",
        (DisplayType.Airplane, "bomb") => "AirBombsDesc",
        (DisplayType.Airplane, "fuel") => "AirFuelDesc",
        (DisplayType.Airplane, "prot") => "AirProtDesc",
        (DisplayType.Airplane, "dis") or (DisplayType.Tank, "distance") => "TankDistanceDesc",
        (DisplayType.Tank, "speed") => "TankSpeedDesc",
        (DisplayType.Tank, "damage") => "TankDamageDesc",
        (DisplayType.Tank, "man") => "TankManDesc",
        (DisplayType.Tank, "reload") => "TankReloadDesc",
        (DisplayType.Tank, "fuel") => "TankFuelDesc",
        (DisplayType.Pilot, "parachute") => "PilotJumpDesc",
        (DisplayType.Pilot, "weapon") => "PilotWeaponDesc",
        (DisplayType.Pilot, "arm") => "PilotBulletsDesc",
        _ => null,
    };

    /// <returns>The message box that tells it.</returns>
    public AlertScript Tell(string text)
    {
        alert.ShowAlert(false, text);
        return alert;
    }

    private void Ask(string text, Action accepted)
    {
        // The handler is attached before the box opens, so it is in place for any answer.
        alert.accepted += accepted;
        alert.ShowAlert(true, text);
    }
}
