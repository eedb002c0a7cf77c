namespace Quellfire.Game;

/// <summary>The names of the two currencies.</summary>
public static class CurrencyContent
{
    public static string Cash => Catalog.Plain("CASH");
    public static string Gold => Catalog.Plain("GOLD");
}
