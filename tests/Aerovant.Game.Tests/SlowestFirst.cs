using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Aerovant.Game.Tests.SlowestFirst", "Aerovant.Game.Tests")]

namespace Aerovant.Game.Tests;

/// <summary>
/// Starts the classes that take longest first. Each class runs its tests one after another, so one that began late kept the
/// whole run waiting long after the rest had finished. The list comes from a full run, slowest first; a class that is not on it
/// starts after those that are, in the usual order, and a stale list only costs time.
/// </summary>
public sealed class SlowestFirst : ITestCollectionOrderer
{
    private static readonly string[] Slowest =
    [
        "FlagTests", "RiderDriveTests", "ZeppelinRoundTests", "RiderCombatTests", "ObjectivePlayTests", "RoundTests",
        "PersonHitTests", "EnvelopeTests", "GunnerTests", "CampaignTests", "RoomSetUpTests", "MedicTests", "BomberRoundTests",
        "DefeatTests", "PopUpTankTests", "SubmarineTests", "TankDriveTests", "TankSelectTests", "ConductTests", "TrainRoundTests",
        "CombatTests", "CameraTests", "OnFootTests", "TankCombatTests", "DominationTests", "CarrierRoundTests",
        "AccountJourneyTests", "BalloonTests", "OutageTests", "RoundEndTests", "BattleMenuTests", "ZeppelinCabinTests",
        "HomeFieldTests", "ComputerPilotTests", "BailOutTests", "SceneryTankTests", "LobbyChatTests", "EnduranceTests",
        "ServerListTests", "VoiceChatTests", "SharedWorldTests", "HandlingTests", "ConnectRoadTests", "PilotCardTests",
        "SpawnTests",
    ];

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(Rank);

    private static int Rank(ITestCollection collection)
    {
        int place = Array.FindIndex(Slowest, name => collection.DisplayName.EndsWith("." + name, StringComparison.Ordinal));
        return place < 0 ? Slowest.Length : place;
    }
}
