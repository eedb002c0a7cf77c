/*
 * Finds store products, their listings, money packs and promotion packs in the loaded
 * configuration; a missing list gives null, except in GetProducts, which gives an empty one.
 */
namespace Quellfire.Game;

// What a store would sell for money.
public static partial class ConfigDataHelper
{
    public static List<IAPProduct> GetProducts(IAPProductType kind) =>
        data?.IAPProductConfig?.Config?.FindAll(product => product.ProductType == kind) ?? [];

    /// <summary>
    /// Joins the two tables on the listing's IndipendentID.
    /// </summary>
    public static StoreProduct? GetStoreProduct(IAPProduct product) =>
        data?.StoreProductConfig?.ProductIDByPlatform?.Find(listing => listing.IndipendentID == product.ProductID);

    public static Money? GetMoneyById(int id) => data?.MoneyConfig?.Config?.Find(money => money.ID == id);

    public static PromotionPack? GetPromotionPackById(int id) => data?.PromotionPackConfig?.Config?.Find(pack => pack.ID == id);
}
