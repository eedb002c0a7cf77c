namespace Quellfire.Game;

/// <summary>A card of an item that is kept, and has a model. The model is fetched if need be, and placed when it arrives.</summary>
public abstract class ModelCard : ArsenalCard
{
    protected const int EquippedSlot = 2;
    protected const int EquipSlot = 3;

    public required WeaponAbility LockInfo;
    public required SceneObject lockObj;
    public required AssetBundleLoading assetBundleLoading;

    /// <summary>Raised in place of a cash purchase while the player's level is too low.</summary>
    public Action<int>? OnLock;

    public SceneObject? itemClone;

    private SceneObject? parent;
    private bool isPooled;

    /// <summary>The item whose model the card holds or waits for.</summary>
    public int CurrentModelId { get; private set; } = -1;

    protected abstract MenuModels Models { get; }

    /// <summary>Shows an item's model in a list's cell, and hands the previous one back to the pool.</summary>
    public void InitFromPool(int itemId, SceneObject parent)
    {
        if (itemId != CurrentModelId)
        {
            ObjectPool.Instance.PushToPool(ref itemClone);
            Load(itemId, parent, pooled: true);
        }
    }

    /// <summary>Shows a copy of an item's model on its own screen, which destroys the previous one.</summary>
    /// <returns>Null while it is downloaded, and when it is shown already.</returns>
    public SceneObject? InitBundle(int itemId, SceneObject parent)
    {
        if (itemId == CurrentModelId && itemClone.Exists())
        {
            return null;
        }

        itemClone = null;
        Load(itemId, parent, pooled: false);
        return itemClone;
    }

    public void SetUpModelArsenal(SceneObject parent) =>
        Place(parent, item => (item.GetPositionArsenal(), item.GetRotationArsenal(), item.GetScaleArsenal()));

    public void SetUpModelAccessory(SceneObject parent) =>
        Place(parent, item => (item.GetPositionAccessory(), item.GetRotationAccessory(), item.GetScaleAccessory()));

    /// <summary>Fits out a model that a list has just been given.</summary>
    protected virtual void Dress()
    {
    }

    /// <summary>Only cash purchases wait for a level.</summary>
    protected void OfferForCash(PriceSlots slots, int price, int oldPrice, int levelText, int levelUnlock)
    {
        var allowed = Config.PlayerData.AccountLevel >= levelUnlock;
        Offer(slots, price, oldPrice, allowed ? OnPurchaseCash : OnItemLocked);
        GetText(levelText)?.SetText(allowed ? "" : $"{levelUnlock}");
        lockObj.Active = !allowed;
    }

    private void OnItemLocked(int id) => OnLock?.Invoke(id);

    private void Load(int itemId, SceneObject modelRoot, bool pooled)
    {
        if (AssetsManager.Instance is not { } assets)
        {
            return;
        }

        Models.RemoveListener(assets)(CurrentModelId, DonwloadProgress);
        assetBundleLoading.HideThis();
        (CurrentModelId, parent, isPooled) = (itemId, modelRoot, pooled);
        if (Models.Have(assets)(itemId))
        {
            InitModel(assets, modelRoot);
            return;
        }

        Models.AddListener(assets)(itemId, DonwloadProgress);
        Models.Download(assets)(itemId);
    }

    private void DonwloadProgress(float value)
    {
        assetBundleLoading.SetValue(value);
        if (value == 1 && parent.Exists() && AssetsManager.Instance is { } assets)
        {
            assetBundleLoading.HideThis();
            InitModel(assets, parent);
        }
    }

    private void InitModel(AssetsManager assets, SceneObject modelRoot)
    {
        if (Models.Template(assets)(CurrentModelId) is not { } template)
        {
            return;
        }

        if (isPooled)
        {
            itemClone = ObjectPool.Instance.PopFromPool(template, container: modelRoot);
            Dress();
            SetUpModelArsenal(modelRoot);
        }
        else
        {
            itemClone = template.Instantiate(modelRoot);
            SetUpModelAccessory(modelRoot);
        }
    }

    private void Place(SceneObject modelRoot, Func<ObjectPool_Item, (Vector3, Vector3, Vector3)> placement)
    {
        if (itemClone.Exists())
        {
            itemClone.SetParent(modelRoot, keepWorldPose: false);
            (itemClone.LocalPosition, itemClone.LocalEulerAngles, itemClone.LocalScale) = placement(itemClone.Get<ObjectPool_Item>());
            itemClone.Active = modelRoot.Active = true;
        }
    }
}
