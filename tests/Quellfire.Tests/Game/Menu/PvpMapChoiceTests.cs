/*
 * Checks the map entry that stands for a random choice: its fixed values, and that its lists are
 * empty, not null.
 */
using System.Collections;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class PvpMapChoiceTests
{
    [Fact]
    public void TheRandomEntryIsAnOpenMapOfItsOwnWithEveryListEmpty()
    {
        var entry = PvpMapChoice.RandomEntry();

        Assert.Equal(("scene_Random", true, 1, 0, "scene_Random_Description"),
            (entry.Name, entry.Enable, entry.LevelRequire, entry.Player, entry.Description));
        var lists = typeof(MapConfig).GetFields().Where(field => typeof(IList).IsAssignableFrom(field.FieldType)).ToList();
        // Assert.All passes on an empty set, so the count proves that the lists were found. It has
        // to change when MapConfig gains or loses a public list field.
        Assert.Equal(16, lists.Count);
        Assert.All(lists, field => Assert.Empty(Assert.IsAssignableFrom<IList>(field.GetValue(entry))));
    }
}
