using Pinwood.Engine;

namespace Pinwood.Services;

/// <summary>
/// Puts the services into the root scene at start-up: the life-cycle dispatcher, then the services hub
/// with the cloud services, the notifications and the social and review hooks as its children, and the
/// ads (panels, scheduler and adapter) on the same object.
/// </summary>
public static class ServicesRoot
{
    /// <summary>The reminders the game schedules at each trip to the background.</summary>
    public static List<NotificationData> DefaultNotifications() =>
    [
        new() { Id = 1, Type = 0, Countdown = 24, TitleKey = "Your board is waiting", ContentKey = "A few screws still hold the planks. Come back and free them!" },
        new() { Id = 2, Type = 0, Countdown = 72, TitleKey = "Fresh puzzles", ContentKey = "New boards are ready for you. Tap to play Pinwood." },
    ];

    /// <summary>Builds the services' objects and starts the services; the hub object is returned.</summary>
    public static GameObject Build(Runtime runtime)
    {
        _ = LifeCycle.Instance;
        var platform = ServicesPlatform.Current;
        runtime.Stopping += platform.Dispose;

        var hub = new GameObject(Ads.AdsRoot.HubName);
        SceneManager.MoveToRoot(hub);

        var cloud = Child(hub, "CloudServicesManager").AddComponent<CloudServicesManager>();
        Child(hub, "LocalNotificationManager").AddComponent<LocalNotificationManager>().notificationDatas = DefaultNotifications();
        var social = Child(hub, "Social");
        social.AddComponent<SocialManager>();
        social.AddComponent<GameReviewController>();

        // the ads go on the same object; the hub component comes last and wakes with everything in place
        Ads.AdServices.Link = new CloudAdServicesLink();
        Ads.AdsRoot.Build(hub);
        Store.StoreRoot.Build(hub);
        // the hub starts the services at the end of its own wake-up; Init is safe to call again
        cloud.Init();
        return hub;
    }

    private static GameObject Child(GameObject parent, string name) => GameObject.Create(name, parent.Transform);
}
