namespace Quellfire.Assets;

/// <summary>Controllers of the start-up that live inside other screens.</summary>
public static class StartUpPieces
{
    /// <summary>A hidden dialog of regions; the screen shows it by switching its panel on.</summary>
    public static C_RegionList RegionPicker(this Canvas screen)
    {
        var dialog = screen.Dialog("Regions", "start_choose_region", width: 480, height: 560);
        dialog.Footer.Hidden();
        var row = Kit.Cell("Region", height: Space.Row).AsListRow();
        var entry = new C_RegionListItem
        {
            RegionImage = row.Icon(null, Space.Huge + Space.Small),
            RegionName = row.Strong().Grow(),
            MyImage = row.Overlay(Shapes.BoldOutline, Palette.Accent),
        };
        row.Clickable();
        var list = dialog.Body.ScrollList().Grow();
        return screen.Object.Add(new C_RegionList
        {
            RegionListPanel = dialog.Canvas.Hidden().Object,
            ScrollCenterer = list,
            Container = list.Content,
            ItemPrefab = row.Object.Add(entry),
            BackButton = dialog.Close,
        });
    }
}
