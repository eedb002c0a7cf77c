namespace Quellfire.Game;

/// <summary>One quest in a list.</summary>
public sealed record MainQuestCellDto
{
    public QuestPlayer QuestPlayer = new();
}

/// <summary>What the owner of a quest list offers its rows; a quest is named by its own id, its info's and its attribute's.</summary>
public sealed class MainQuestScrollViewContext
{
    public Action<int, int, int>? OnClaim, OnChange;
    public Action<PopupConfirmEnum, Action?>? OnShowPopupConfirm;
}

/// <summary>A list of quests.</summary>
public sealed class MainQuestScrollView : Carousel<MainQuestCellDto, MainQuestScrollViewContext>
{
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(List<MainQuestCellDto> cells, MainQuestScrollViewContext context) => Show(cells, context);

    public void UpdateSelection(int index)
    {
        scrollPositionController.ScrollTo(index, scrollToDuration);
        UpdateContents();
    }
}
