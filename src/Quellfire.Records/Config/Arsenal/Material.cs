using Quellfire.Records;

// Apart from the other records, so that it does not collide with the engine's materials wherever they are used.
namespace Quellfire.ConfigData;

/// <summary>A material item and what it sells for.</summary>
[Carried(299, ListKey = 300)]
public sealed class Material
{
    [Field(1)] public int Id;
    [Field(2)] public string? Name;
    [Field(3)] public string? Description;
    [Field(4)] public BuyInfo? SellInfo; // Its sale offer.
}
