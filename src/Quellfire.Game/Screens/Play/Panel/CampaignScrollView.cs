namespace Quellfire.Game;

/// <summary>One cell of the mission list: a beach-head stage or a campaign mission.</summary>
public sealed record CampaignCellDto(
    bool IsLocked, ModeBeachHeadConfig? ModeBeachHeadConfig, CampaignConfig? CampaignConfig, ToggleGroup? ToggleGroup, int Progress);

/// <summary>
/// The mission list's selection, and the messages of its cells: a table of its own, so that the checks of a screen's links see a message
/// of the cells that the panel leaves unlinked.
/// </summary>
public sealed class CampaignScrollViewContext : SocketTable
{
    public int selectedIndex
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnSelectedIndexChanged?.Invoke(value);
            }
        }
    } = -1;

    public Action<CampaignScrollViewCell>? OnPressedCell;
    public Action<int>? OnSelectedIndexChanged;

    public readonly TED_VoidMessage<string> SocketO_ShowPopupOk = new();
    public readonly TED_VoidMessage<string, Action?> SocketO_ShowDownloadAssetBundle = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> SocketI_GetFileInfos = new();
    public readonly TED_VoidMessage<ModeType, int> SocketO_ChooseModeAndMap = new();
    public readonly TED_VoidMessage<CampaignConfig?, int, bool> SocketO_ShowCampaignInfo = new();
    public readonly TED_VoidMessage<ModeBeachHeadConfig?, int, bool> SocketO_ShowBeachheadInfo = new();

    public void ShowInfo(CampaignCellDto cell, int position, bool isUnlock)
    {
        if (cell.CampaignConfig is not null)
        {
            SocketO_ShowCampaignInfo.Publish(cell.CampaignConfig, position, isUnlock);
        }
        else if (cell.ModeBeachHeadConfig is not null)
        {
            SocketO_ShowBeachheadInfo.Publish(cell.ModeBeachHeadConfig, position, isUnlock);
        }
    }
}

/// <summary>The main menu's strip of missions.</summary>
public sealed class CampaignScrollView : Carousel<CampaignCellDto, CampaignScrollViewContext>
{
    /// <summary>The scroller that the strip itself moves: the same one.</summary>
    public required CarouselScroller scrollPositionController;

    public float scrollToDuration = 0.4f;

    public void UpdateData(List<CampaignCellDto> cells, CampaignScrollViewContext context)
    {
        context.OnPressedCell = cell => UpdateSelection(cell.DataIndex);
        Show(cells, context);
    }

    /// <summary>Selects a cell and brings it into the middle of the three in view.</summary>
    public void UpdateSelection(int index)
    {
        scrollPositionController.ScrollTo(Math.Max(index - (index == Items.Count - 1 ? 2 : 1), 0), scrollToDuration);
        Context?.selectedIndex = index;
        UpdateContents();
    }
}
