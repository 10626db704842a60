/*
 * Measures the service's throughput, latency and processor time from a separate process. Run
 * starts the child, whose Serve prints the service's address as its first line and then waits on
 * its input; closing that input is the signal to stop. Measure registers the pilots, lets them all
 * fly against one clock, and reports on the answers that came after the warm-up. Each pilot sends
 * its next request only when the last is done, so a slower service also receives fewer.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Aerovant.Service;

namespace Aerovant.Dev;

/// <summary>
/// The service alone, in a process of its own, under a crowd of pilots who each log in and ask for the battle list, over
/// and over, over loopback. The window is shorter than an evening so that the bench ends in time; its first and last
/// seconds are compared, so that a service that slows as it goes shows it.
/// </summary>
internal static class ServiceBench
{
    public const string Scenario = "service-alone";

    private const int Pilots = 200;
    private const double WarmUpSeconds = 6;
    private const double MeasuredSeconds = 22;
    /// <summary>
    /// With these numbers the measure runs from second 6 to 28, and its compared ends, 6 to 16 and
    /// 18 to 28, do not overlap.
    /// </summary>
    private const double EndSeconds = 10;

    /// <summary>The other process's side: serves an empty folder of its own until its input closes.</summary>
    public static void Serve()
    {
        var folder = Directory.CreateTempSubdirectory("aerovant-service-bench-");
        try
        {
            var service = GameService.StartAsync(new ServiceOptions { DataFolder = folder.FullName }).GetAwaiter().GetResult();
            Console.WriteLine(service.Address);
            Console.In.ReadToEnd();
            // The service is stopped before its data folder is deleted below.
            service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static void Run()
    {
        ProcessStartInfo start = BenchCommand.Child(Scenario, Profile.Folder!);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using Process service = Process.Start(start)!;
        try
        {
            // ReadLine gives null when the child ends without printing an address.
            var address = service.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The service did not start.");
            Measure(new Uri(address), service).GetAwaiter().GetResult();
        }
        finally
        {
            // Serve is blocked reading this input, so it must close before the wait, even when the
            // measure has failed.
            service.StandardInput.Close();
            service.WaitForExit();
        }
    }

    private static async Task Measure(Uri address, Process service)
    {
        var pilots = await Task.WhenAll(Enumerable.Range(0, Pilots).Select(i => Pilot.Enlist(address, $"Bench{i}")));
        var clock = Stopwatch.StartNew();
        // Not awaited yet, so that the processor time can be read while the pilots fly.
        var flights = Task.WhenAll(pilots.Select(pilot => pilot.Fly(clock, WarmUpSeconds + MeasuredSeconds)));
        await Task.Delay(TimeSpan.FromSeconds(WarmUpSeconds));
        // Process keeps the values it has read, so without Refresh the second reading could repeat
        // the first.
        service.Refresh();
        var processorBefore = service.TotalProcessorTime;
        await flights;
        service.Refresh();
        var processor = service.TotalProcessorTime - processorBefore;

        // An answer belongs to the moment it arrived: one sent at 5.9 and answered at 6.1 counts.
        var answered = pilots.SelectMany(pilot => pilot.Answers)
            .Where(answer => answer.At >= WarmUpSeconds && answer.At < WarmUpSeconds + MeasuredSeconds)
            .ToList();
        var latencies = answered.Select(answer => answer.Milliseconds).Order().ToList();
        double first = answered.Count(answer => answer.At < WarmUpSeconds + EndSeconds);
        double last = answered.Count(answer => answer.At >= WarmUpSeconds + MeasuredSeconds - EndSeconds);

        BenchCommand.Report("service_req_s", answered.Count / MeasuredSeconds);
        // The index is rounded down: of 1000 sorted latencies it takes 0.99 * 999 = 989.01, so
        // index 989. With no answers the figure is NaN.
        BenchCommand.Report("service_p99_ms", latencies.Count == 0 ? double.NaN : latencies[(int)(0.99 * (latencies.Count - 1))]);
        // Near 1 when the pace holds; 8000 answers at the end against 10000 at the start give 0.8.
        BenchCommand.Report("service_last_to_first", first == 0 ? double.NaN : last / first);
        BenchCommand.Report("service_cpu_us_per_request", processor.TotalMicroseconds / Math.Max(1, answered.Count));
        // Counted over the whole flight, warm-up included, unlike the figures above.
        BenchCommand.Report("service_errors", pilots.Sum(pilot => pilot.Errors));
        pilots.ToList().ForEach(pilot => pilot.Dispose());
    }

    /// <summary>One player's game: its own connection and its own session cookie, and the keys that the game sends.</summary>
    private sealed class Pilot(HttpClient http, string name) : IDisposable
    {
        private const string Password = "bench-password";

        public List<(double At, double Milliseconds)> Answers { get; } = [];

        public int Errors { get; private set; }

        public static async Task<Pilot> Enlist(Uri address, string name)
        {
            var pilot = new Pilot(new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address }, name);
            await pilot.Ask("/api/usuarios", pilot.Identified("register"));
            return pilot;
        }

        /// <summary>
        /// The time is checked only between rounds, so a login and list begun just before the end
        /// are both completed.
        /// </summary>
        public async Task Fly(Stopwatch clock, double untilSeconds)
        {
            while (clock.Elapsed.TotalSeconds < untilSeconds)
            {
                foreach (var (path, body) in new[] { ("/api/usuarios", Identified("login")), ("/api/servers", Identified("list")) })
                {
                    var sent = clock.Elapsed;
                    if (await Ask(path, body))
                        Answers.Add((clock.Elapsed.TotalSeconds, (clock.Elapsed - sent).TotalMilliseconds));
                    else
                        Errors++;
                }
            }
        }

        public void Dispose() => http.Dispose();

        private JsonObject Identified(string action) => new()
        {
            ["action"] = action,
            ["deviceid"] = name,
            ["maxmission"] = 1,
            ["username"] = name,
            ["email"] = $"{name}@example.org",
            ["pass"] = Password,
            ["iduser"] = 0,
            ["lang"] = "en",
        };

        /// <summary>
        /// True only for a success status whose "error" is the JSON value false. A failed
        /// connection or status gives false, while other exceptions, such as those for malformed
        /// JSON, pass up and end the bench.
        /// </summary>
        private async Task<bool> Ask(string path, JsonObject body)
        {
            try
            {
                using var response = await http.PostAsJsonAsync(path, body);
                var reply = await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonElement>();
                return reply.GetProperty("error").ValueKind == JsonValueKind.False;
            }
            catch (HttpRequestException)
            {
                return false;
            }
        }
    }
}
