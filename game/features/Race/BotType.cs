namespace Pinwood.Features.Race;

/// <summary>The four bots of a race; the value indexes the bot levels.</summary>
public enum BotType
{
    Main = 0,
    Type_1 = 1,
    Type_2 = 2,
    Type_3 = 3,
}
