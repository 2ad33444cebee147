using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Services.Platform;

namespace Pinwood.Services;

/// <summary>
/// The social hook: each time it wakes it records an app activation in the event stream. The game offers
/// no social login, invite or share.
/// </summary>
public sealed class SocialManager : Component
{
    private static SocialManager? instance;
    private static bool initialised;

    /// <summary>The manager that woke last.</summary>
    public static SocialManager? Instance => IsAlive(instance) ? instance : null;

    /// <summary>Activations recorded in this process.</summary>
    public static int Activations { get; private set; }

    /// <summary>Where the activation goes; the run's own stream unless a test set another.</summary>
    public ServicesPlatform? platform;

    protected override void Awake()
    {
        Logger.Log("Social hook wakes");
        instance = this;
        if (initialised)
        {
            Logger.Log("Social services already started");
        }
        else
        {
            Logger.Log("Starting the social services");
            initialised = true;
        }
        ActivateApp();
    }

    private void ActivateApp()
    {
        Activations++;
        if ((DevelopementManager.Instance?.DevelopementState ?? DevelopementManager.ConfiguredState) == DevelopementState.Unlock) return;
        try
        {
            (platform ?? ServicesPlatform.Current).Events.Enqueue(new AnalyticsEvent("social", "activate_app", DateTimeOffset.Now, []));
        }
        catch (Exception e)
        {
            Log.Warning($"The app activation was not recorded: {e.Message}");
        }
    }
}
