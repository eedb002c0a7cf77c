/*
 * Offers the access token as a static, non-null string property.
 */
namespace Quellfire.Game;

// PENDING
public sealed class C_ApiManager
{
    public static string accessToken => "";
}
