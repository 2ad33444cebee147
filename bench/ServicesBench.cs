using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services;
using Pinwood.Services.Platform;

namespace Pinwood.Bench;

/// <summary>
/// The services on the main loop: what one analytics report costs the frame that hands it over and the
/// frame that sends it (goal under 20 microseconds), and the longest frame while a remote-settings fetch
/// and event batches go to a backend that never answers (no frame may wait on the network).
/// </summary>
public static class ServicesBench
{
    public static IEnumerable<(string name, double value, string unit)> Quick()
    {
        var previousStore = Prefs.Store;
        var previousSilence = Log.Silenced;
        var previousState = DevelopementManager.ConfiguredState;
        var previousOnline = CloudServicesManager.Online;
        Log.Silenced = true;
        DevelopementManager.ConfiguredState = DevelopementState.Lock;
        CloudServicesManager.Online = () => true;
        var folder = Directory.CreateTempSubdirectory("pinwood-bench-services-").FullName;
        try
        {
            return [("analytics_call_us", AnalyticsCallMicroseconds(folder), "us"), ("fetch_frame_max_ms", FetchFrameMaxMilliseconds(folder), "ms")];
        }
        finally
        {
            Prefs.Store = previousStore;
            Log.Silenced = previousSilence;
            DevelopementManager.ConfiguredState = previousState;
            CloudServicesManager.Online = previousOnline;
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static (HeadlessHost host, Runtime runtime, CloudServicesManager cloud) Run(ServicesPlatform platform)
    {
        var host = new HeadlessHost();
        var runtime = host.Start();
        Prefs.Store = new MemoryPreferenceStore();
        var go = new GameObject("Services");
        SceneManager.MoveToRoot(go);
        var cloud = go.AddComponent<CloudServicesManager>();
        cloud.platform = platform;
        return (host, runtime, cloud);
    }

    /// <summary>Hand-over plus the later send, per report, with the services ready.</summary>
    private static double AnalyticsCallMicroseconds(string folder)
    {
        using var platform = ServicesPlatform.Create(Path.Combine(folder, "calls"), new ServicesSettings());
        var (host, runtime, cloud) = Run(platform);
        try
        {
            cloud.Init();
            if (!host.StepUntil(() => cloud.isReady, 100_000)) return double.NaN;
            const int batch = 1000;
            var best = double.MaxValue;
            for (var round = 0; round < 6; round++)
            {
                var sw = Stopwatch.StartNew();
                for (var i = 0; i < batch; i++)
                {
                    if ((i & 1) == 0) cloud.LogEvent("Leader_Board_Click");
                    else cloud.PostEventCustoms("Spin_Click", AnalyticsParameter.Text("Level", "012"));
                }
                var handOver = sw.Elapsed;
                host.Advance(0.95f); // frames with the reports still waiting: their cost is the scheduler's, not the send's
                sw.Restart();
                host.Advance(0.1f); // the second is out: every report is sent within these frames
                var send = sw.Elapsed;
                var perCall = (handOver + send).TotalMicroseconds / batch;
                if (round > 0) best = Math.Min(best, perCall); // the first round warms the code up
            }
            return best;
        }
        finally
        {
            runtime.Shutdown();
        }
    }

    /// <summary>The longest frame while a fetch to a backend that takes the connection and never answers is running.</summary>
    private static double FetchFrameMaxMilliseconds(string folder)
    {
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start(16); // connections wait in the backlog, never accepted, never answered
        try
        {
            var address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/";
            using var platform = ServicesPlatform.Create(Path.Combine(folder, "fetch"), new ServicesSettings { ServerAddress = address, FetchTimeoutSeconds = 2 });
            var (host, runtime, cloud) = Run(platform);
            try
            {
                for (var i = 0; i < 120; i++) host.Step();
                cloud.Init();
                var worst = 0.0;
                var until = DateTime.UtcNow.AddSeconds(5);
                while (DateTime.UtcNow < until && cloud.FetchResult is FetchStatus.None or FetchStatus.Pending)
                {
                    cloud.LogEvent("Leader_Board_Click"); // batches for the silent backend pile up meanwhile
                    var sw = Stopwatch.StartNew();
                    host.Step();
                    worst = Math.Max(worst, sw.Elapsed.TotalMilliseconds);
                    Thread.Sleep(1);
                }
                return worst;
            }
            finally
            {
                runtime.Shutdown();
            }
        }
        finally
        {
            silent.Stop();
        }
    }
}
