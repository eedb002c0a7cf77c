/*
 * Checks that the longer constructors of ChestItem and InviteConfig assign their parameters to the
 * leading marked fields in order.
 */
using System.Reflection;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

public class GiftRecordTests
{
    [Theory]
    [InlineData(typeof(ChestItem), 5)]
    [InlineData(typeof(InviteConfig), 14)]
    public void AFullConstructorTakesTheFieldsInDeclarationOrderAndLeavesTheRestAbsent(Type type, int taken)
    {
        var fields = type.GetFields().Where(field => field.IsDefined(typeof(FieldAttribute))).ToArray();
        var sample = Filled(type);
        // The lookup uses the exact field types in order, so reordering fields of different types
        // makes it return null.
        var constructor = type.GetConstructor([.. fields.Take(taken).Select(field => field.FieldType)]);
        Assert.NotNull(constructor);

        var built = constructor.Invoke([.. fields.Take(taken).Select(field => field.GetValue(sample))]);
        // Fields past the taken count must describe the same as null.
        Assert.Equal(
            fields.Select((field, i) => Describe(i < taken ? field.GetValue(sample) : null)),
            fields.Select(field => Describe(field.GetValue(built))));
    }
}
