namespace Quellfire.Assets;

/// <summary>Turns what was composed from the kit into a screen that the game can open by name.</summary>
public static class LayerTemplates
{
    private const int BattlePopupOrder = 1000;

    /// <param name="name">Only where the template is not named as its entity's class.</param>
    /// <param name="inBattle">Whether battles, which have no layer stack, open it too.</param>
    public static void AddLayer(this Pack pack, E_MVF_UI_Layer layer, string? name = null, bool inBattle = false)
    {
        var root = layer.Canvas.Leads(layer).Object;
        root.Name = name ?? layer.GetType().Name;
        pack.Resources.Add($"{C_LayerManager.Folder}/{root.Name}", root);
        if (inBattle)
        {
            // A battle's popup stands above every piece of its display.
            var copy = root.Duplicate();
            copy.Get<Canvas>().SortingOrder = BattlePopupOrder;
            pack.Resources.Add($"UI/Layers/{root.Name}", copy);
        }
    }

    /// <summary>Adds an entity to a piece. By default it leads the controllers at and below the piece that have none yet.</summary>
    public static T Leads<T>(this Component piece, T entity) where T : MVF_UIExtendEntity
    {
        var led = piece.Object.FindAllInChildren<MVF_UIExtendEntity>(includeInactive: true).SelectMany(inner => inner.Components ?? []);
        entity.Components ??= [.. piece.Object.FindAllInChildren<MVF_UIComponent>(includeInactive: true).Except(led)];
        return piece.Object.Add(entity);
    }
}
