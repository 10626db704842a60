using Microsoft.Extensions.Hosting;

namespace Aerovant.Service;

/// <summary>Clears away silent rooms even while nobody asks for one.</summary>
internal sealed class RoomSweeper(Database db, RoomBoard rooms) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(5));
        while (await timer.WaitForNextTickAsync(stoppingToken))
            db.Transact(rooms.Sweep);
    }
}
