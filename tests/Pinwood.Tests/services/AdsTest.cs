using Pinwood.Engine;
using Pinwood.Features;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services;
using Pinwood.Services.Ads;
using Pinwood.Services.Platform;
using Pinwood.Tests.Frame;

namespace Pinwood.Tests.Services;

/// <summary>
/// The ads on a headless run: a build state of the test's choice, the game manager, and the hub built as the
/// game builds it, drawing into its own ad screen, which the test closes by hand. The network is reachable
/// unless the test says otherwise.
/// </summary>
public abstract class AdsTest : FrameTest, IDisposable
{
    protected readonly RecordingAdLink Reports = new();
    protected readonly List<string> Messages = new();
    protected readonly List<int> WatchedAdQuests = new();
    protected bool Online = true;
    protected MasterControl Hub = null!;
    private readonly Action<BaseListenerData> questListener;
    private readonly Func<System.Numerics.Vector2?> previousClick = AdPointer.Click;

    protected AdsTest()
    {
        AdServices.Link = Reports;
        MediationAdsController.Reachability = () => Online;
        AdPointer.Click = () => null;
        MasterControl.IsShowingIAP = MasterControl.IsShowingRate = false;
        questListener = d => WatchedAdQuests.Add(d.number);
        PublisherService.RegisterListener(SubjectType.WatchAdsReward, questListener);
        Listen<Placement, Action>(MessageKey.Windows.ShowWindows, (_, show) => show());
        Listen<string, bool>(MessageKey.Popup.ShowMessage, (text, _) => Messages.Add(text));
    }

    protected MasterAdsController Scheduler => Hub.adsController!;
    protected MediationAdsController Adapter => MediationAdsController.Instance!;
    protected AdScreen Screen => Hub.GetComponent<AdScreen>()!;
    protected ADBreakPanel Break => Hub.GetComponent<ADBreakPanel>()!;
    protected GameManager Game => Singleton<GameManager>.Existing!;

    /// <summary>Every load fills, nothing fails to display, ads run 5 s; loads answer after 0.5 s.</summary>
    protected static AdNetworkSettings Sure(double fill = 1, double displayFailure = 0) =>
        new() { FillRate = fill, DisplayFailureRate = displayFailure, LoadDelaySeconds = 0.5, AdSeconds = 5 };

    /// <summary>Builds the hub and lets the network start and load (2 s).</summary>
    protected void Boot(DevelopementState state = DevelopementState.Lock, AdNetworkSettings? settings = null, bool settle = true)
    {
        DevelopementManager.ConfiguredState = state;
        var holder = new GameObject("DevelopementManager");
        SceneManager.MoveToRoot(holder);
        holder.AddComponent<DevelopementManager>();
        Manager();
        Hub = AdsRoot.Build(settings: settings ?? Sure());
        if (settle) Host.Advance(2f);
    }

    /// <summary>The player minimises the window and restores it.</summary>
    protected void ComeBack()
    {
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
    }

    public new void Dispose()
    {
        PublisherService.UnregisterListener(SubjectType.WatchAdsReward, questListener);
        AdServices.Link = null!;
        MediationAdsController.Reachability = TestRun.Online;
        AdPointer.Click = previousClick;
        MasterControl.IsShowingIAP = MasterControl.IsShowingRate = false;
        base.Dispose();
    }
}
