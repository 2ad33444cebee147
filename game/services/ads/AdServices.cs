namespace Pinwood.Services.Ads;

/// <summary>The link the ads use; replace it to route the reports elsewhere (the cloud services, a test).</summary>
public static class AdServices
{
    private static IAdServicesLink link = new LoggedAdServicesLink();

    public static IAdServicesLink Link
    {
        get => link;
        set => link = value ?? new LoggedAdServicesLink();
    }
}
