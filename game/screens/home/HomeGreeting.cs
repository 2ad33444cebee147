namespace Pinwood.Screens;

/// <summary>What greeted the player when the home screen opened (kept on the controller for logs and tests).</summary>
public enum HomeGreetingKind
{
    /// <summary>Nothing was due.</summary>
    None = 0,
    /// <summary>The welcome-back panel takes the entry (away more than six days).</summary>
    WelcomeBack,
    /// <summary>The daily reward takes the entry (a new day's check-in).</summary>
    DailyReward,
    /// <summary>The seasonal event shows its pending progress itself.</summary>
    SeasonalProgress,
    /// <summary>A feature that has just unlocked is introduced.</summary>
    Introduction,
    /// <summary>The battle-pass season is over and its end windows open.</summary>
    BattlePassEnd,
    /// <summary>A pack is offered.</summary>
    PackOffer,
    /// <summary>The hard-level pack routing is asked for the level before the current one.</summary>
    HardPackOffer,
}

/// <summary>One greeting: its kind, the feature introduced and the pack offered (0 when none).</summary>
public readonly record struct HomeGreeting(HomeGreetingKind Kind, HomeFeature Feature = HomeFeature.None, int PackId = 0)
{
    public static readonly HomeGreeting Nothing = new(HomeGreetingKind.None);
}
