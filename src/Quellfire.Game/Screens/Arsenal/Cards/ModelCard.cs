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

    public SceneObject? weaponObj;

    private SceneObject? parent;
    private bool isPooled;

    /// <summary>The item whose model the card holds or waits for, in the card's own field for it; -1 until the first.</summary>
    protected abstract int CurrentModelId { get; set; }

    protected abstract MenuModels Models { get; }

    /// <summary>Shows an item's model in a list's cell, and hands the previous one back to the pool.</summary>
    public void InitFromPool(int itemId, SceneObject parent)
    {
        if (itemId != CurrentModelId)
        {
            Load(itemId, parent, pooled: true);
        }
    }

    /// <summary>Shows a copy of an item's model on its own screen, which destroys the previous one.</summary>
    /// <returns>Null while it is downloaded, and when it is shown already.</returns>
    protected SceneObject? InitBundle(int itemId, SceneObject parent)
    {
        if (itemId == CurrentModelId && weaponObj.Exists())
        {
            return null;
        }

        return LoadBundle(itemId, parent);
    }

    /// <summary>Loads a copy of an item's model for its own screen, whatever the card holds.</summary>
    protected SceneObject? LoadBundle(int itemId, SceneObject parent)
    {
        weaponObj = null;
        Load(itemId, parent, pooled: false);
        return weaponObj;
    }

    /// <summary>Where the model stands, or is to stand once it has come.</summary>
    protected SceneObject? ModelParent { get => parent; set => parent = value; }

    protected void SetUpModelArsenal(SceneObject parent) =>
        Place(parent, item => (item.GetPositionArsenal(), item.GetRotationArsenal(), item.GetScaleArsenal()));

    public void SetUpModelAccessory(SceneObject parent) =>
        Place(parent, item => (item.GetPositionAccessory(), item.GetRotationAccessory(), item.GetScaleAccessory()));

    /// <summary>Fits out a model that a list has just been given.</summary>
    protected virtual void Dress()
    {
    }

    /// <summary>Only cash purchases wait for a level: below it the cash button says so, and shows the level.</summary>
    protected void OfferForCash(PriceSlots slots, int price, int oldPrice, int levelText, int levelUnlock)
    {
        if (price == 0)
        {
            Offer(slots, price, oldPrice, OnItemLocked);
            return;
        }

        var allowed = Config.PlayerData.AccountLevel >= levelUnlock;
        Offer(slots, price, oldPrice, allowed ? CashPurchase : OnItemLocked);
        GetText(levelText)?.SetText(allowed ? "" : $"{levelUnlock}");
        lockObj.Active = !allowed;
    }

    /// <summary>The cash button's press while the player's level is too low.</summary>
    public void OnItemLocked() => Raise(OnLock);

    /// <summary>A cash purchase, by whatever name the card gives it.</summary>
    protected abstract void CashPurchase();

    /// <summary>Whether a model that has just been made or taken from the pool is to be seen.</summary>
    protected virtual bool ShowsModel(SceneObject model, int itemId, SceneObject modelRoot, bool pooled) => true;

    /// <summary>Hands every model under the root back to the pool, and hides what is left there.</summary>
    protected virtual void PushChildToPool(SceneObject parent)
    {
        foreach (var child in parent.GetChildren().Where(child => child.Exists() && child.Active))
        {
            SceneObject? returning = child;
            ObjectPool.Instance!.PushToPool(ref returning);
        }

        parent.Disable();
    }

    private void Load(int itemId, SceneObject modelRoot, bool pooled)
    {
        if (AssetsManager.Instance is not { } assets)
        {
            return;
        }

        Action<float> progress = pooled ? ArsenalDonwloadProgress : AccessoryDonwloadProgress;
        Models.RemoveListener(assets)(CurrentModelId, progress);
        assetBundleLoading.HideThis();
        (CurrentModelId, parent, isPooled) = (itemId, modelRoot, pooled);
        if (pooled)
        {
            PushChildToPool(modelRoot);

            // The models are back in the pool, where another cell may take one: a late fitting must not reach it.
            weaponObj = null;
        }

        if (Models.Have(assets)(itemId))
        {
            InitModel();
            return;
        }

        Models.AddListener(assets)(itemId, progress);
        Models.Download(assets)(itemId);
    }

    /// <summary>Follows the download of a list's model.</summary>
    public void ArsenalDonwloadProgress(float value) => DonwloadProgress(value);

    /// <summary>Follows the download of the model of an item's own screen.</summary>
    public void AccessoryDonwloadProgress(float value) => DonwloadProgress(value);

    private void DonwloadProgress(float value)
    {
        assetBundleLoading.SetValue(value);

        // A download that ends after its cell was destroyed has no stage to place the model on.
        if (value == 1 && parent.Exists() && AssetsManager.Instance is { } assets)
        {
            assetBundleLoading.HideThis();
            InitModel();
        }
    }

    private void InitModel()
    {
        if (isPooled)
        {
            InitArsenalWeaponModel();
        }
        else
        {
            InitAccessoryModel();
        }
    }

    /// <summary>Fetches a list's model, at once unless the card fetches it over frames.</summary>
    protected virtual void InitArsenalWeaponModel()
    {
        if (AssetsManager.Instance is { } assets)
        {
            LoadWeaponDone(Models.Template(assets)(CurrentModelId), CurrentModelId);
        }
    }

    /// <summary>Takes a list's model from the pool, and places and fits it.</summary>
    /// <param name="weaponId">The item the template was fetched for, which the card may have left since.</param>
    protected void LoadWeaponDone(SceneObject? template, int weaponId)
    {
        // A cell destroyed while its template loaded has no stage left; the pool would put the model under a destroyed object.
        if (template is null || !parent.Exists())
        {
            return;
        }

        if (ObjectPool.Instance!.PopFromPool(template, container: parent) is not { } clone)
        {
            return;
        }

        weaponObj = clone;
        weaponObj.Active = ShowsModel(weaponObj, weaponId, parent, pooled: true);
        SetUpModelArsenal(parent);
        Dress();
    }

    /// <summary>Makes a copy of the model of an item's own screen, and places it.</summary>
    protected virtual void InitAccessoryModel()
    {
        if (AssetsManager.Instance is not { } assets || parent is not { } modelRoot
            || Models.Template(assets)(CurrentModelId) is not { } template)
        {
            return;
        }

        var shown = ShowsModel(template, CurrentModelId, modelRoot, pooled: false);
        weaponObj = template.Instantiate(modelRoot);
        weaponObj.Active = shown;
        SetUpModelAccessory(modelRoot);
    }

    private void Place(SceneObject modelRoot, Func<ObjectPool_Item, (Vector3, Vector3, Vector3)> placement)
    {
        if (weaponObj.Exists())
        {
            weaponObj.SetParent(modelRoot, keepWorldPose: false);
            (weaponObj.LocalPosition, weaponObj.LocalEulerAngles, weaponObj.LocalScale) = placement(weaponObj.Get<ObjectPool_Item>());
            modelRoot.Active = true;
        }
    }
}
