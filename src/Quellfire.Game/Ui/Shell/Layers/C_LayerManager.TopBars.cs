namespace Quellfire.Game;

public sealed partial class C_LayerManager
{
    public E_MVF_UI_TopBar? GetTopBar(string name) => Array.Find(_topBars, bar => bar?.Object.Name == name);

    public void ShowTopBar(int index) => ShowTopBar(index, GetCurrentLayer()!.Canvas.SortingOrder);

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
            shown.Object.LocalPosition = Vector3.Zero;
            Sort(shown.Canvas, sortingOrder + 1);
        }
    }

    public void HideTopBar() => HideTopBarsExceptFor();

    /// <summary>Makes each bar once, hidden or shown as its template is; bars are not cached with the layers.</summary>
    private void CreateTopBars()
    {
        if (_topBars.Length > 0 || TopBars is not { Length: > 0 })
        {
            return;
        }

        _topBars = new E_MVF_UI_TopBar?[TopBars.Length];
        foreach (var (index, name) in TopBars.Index())
        {
            var template = Resources.Load<SceneObject>($"{Path}/{name}")!;
            var instance = template.Instantiate(Vector3.Zero, template.Rotation);
            instance.Name = template.Name;
            instance.SetParent(Object, keepWorldPose: true);
            _topBars[index] = Stretched(instance).Find<E_MVF_UI_TopBar>();
        }
    }

    private void CheckTopBar(E_MVF_UI_Layer layer)
    {
        if (layer.ShowTopBar && InBounds(layer.IndexTopBar, _topBars.Length) && _topBars[layer.IndexTopBar] is { } bar)
        {
            HideTopBarsExceptFor(layer, GetPreLayer());
            bar.Object.Active = true;
            bar.Object.LocalPosition = Vector3.Zero;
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
