namespace Quellfire.Game;

/// <summary>The display names of our products, and the tags that mark a sign-in id as linked through one of them.</summary>
public static class AppName
{
    public const string Quellfire = "Quellfire";
    public const string QuellfireHunt = "Quellfire Hunt";
    public const string QuellfireRange = "Quellfire Range";

    public static string GetSymbolName(string? displayName) => displayName switch
    {
        Quellfire => "_qf",
        QuellfireHunt => "_qh",
        _ => "",
    };
}
