namespace Quellfire.Game;

public sealed partial class C_LayerManager
{
    /// <summary>The templates of the top bars; a layer asks for one by its index here.</summary>
    public string[] TopBars = [];

    private E_MVF_UI_TopBar?[] _topBars = [];

    public E_MVF_UI_TopBar? GetTopBar(string name) => Array.Find(_topBars, bar => bar?.Object.Name == name);

    public void ShowTopBar(int index) => ShowTopBar(index, GetCurrentLayer()?.Canvas.SortingOrder ?? 0);

    /// <summary>Shows only this bar, one step above the given order.</summary>
    public void ShowTopBar(int index, int sortingOrder)
    {
        // A bar that stays is not switched off in between, which would end its routines.
        foreach (var (number, bar) in _topBars.Index())
        {
            bar?.Object.Active = number == index;
        }

        if (_topBars.ElementAtOrDefault(index) is { } shown)
        {
            Sort(shown.Canvas, sortingOrder + 1);
        }
    }

    public void HideTopBar() => HideTopBarsExceptFor();

    private void CreateTopBars() => _topBars = [.. TopBars.Select(Create<E_MVF_UI_TopBar>)];

    private void CheckTopBar(E_MVF_UI_Layer layer)
    {
        if (layer.ShowTopBar && InBounds(layer.IndexTopBar, _topBars.Length) && _topBars[layer.IndexTopBar] is { } bar)
        {
            HideTopBarsExceptFor(layer, GetPreLayer());
            bar.Object.Active = true;
            Sort(bar.Canvas, layer.Canvas.SortingOrder + 1);
        }
    }

    private void HideTopBarsExceptFor(params E_MVF_UI_Layer?[] keepers)
    {
        foreach (var (number, bar) in _topBars.Index())
        {
            if (!keepers.Any(layer => layer is { ShowTopBar: true } && layer.IndexTopBar == number))
            {
                bar?.Object.Active = false;
            }
        }
    }
}
