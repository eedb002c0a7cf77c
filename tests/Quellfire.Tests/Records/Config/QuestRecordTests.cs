/*
 * Checks that Quest.Clone copies plain values but shares ListQuest, so adding through the copy
 * also changes the original.
 */
namespace Quellfire.Tests;

public class QuestRecordTests
{
    [Fact]
    public void AQuestsCopySharesItsListWithTheOriginal()
    {
        var quest = new Quest { Id = 4, Type = QuestType.Kill, ListQuest = [1] };
        var copy = Assert.IsType<Quest>(quest.Clone());
        copy.ListQuest!.Add(2);
        Assert.Equal((4, QuestType.Kill), (copy.Id, copy.Type));
        Assert.Equal([1, 2], quest.ListQuest);
    }
}
