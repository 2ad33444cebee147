/*
 * Holds bare picture names without their folder, so a caller joins one through Path before placing
 * it: Path(Lock) gives "Sales/lock", the form in which a slot's lock picture is placed.
 */
namespace Pinwood.Economy;

/// <summary>The pictures of the sales and timed packs, under "Sales/".</summary>
public static class SaleArtNames
{
    public const string Folder = "Sales";

    public const string PiggyBank = "piggy_bank";
    public const string FreeSale = "free_sale";
    public const string FlashSale = "flash_sale";
    public const string LimitedOffer = "limited_offer";
    public const string Starter = "starter_pack";
    public const string Summer = "summer_pack";
    public const string EventPack = "event_pack";
    public const string Lock = "lock";

    public static string Path(string name) => Folder + "/" + name;
}
