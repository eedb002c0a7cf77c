namespace Quellfire.Game;

/// <summary>The menu's stack of screens and popups: it decides their order, which of them draw, and which top bar shows.</summary>
public sealed partial class C_LayerManager : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    public const string Folder = "Layers";

    // A step is left free above each layer for its top bar.
    private const int OrderStep = 2;

    public readonly SocketO_LayerManager SocketO = new();

    /// <summary>Whether templates are cached and the top bars created.</summary>
    public bool UseResource = true;
    public string FirstLayer = "";
    /// <summary>Our scene gives none, since nothing reads it.</summary>
    public Camera? UiCamera;
    public required Canvas canvas;
    private readonly List<E_MVF_UI_Layer> Layers = [];
    public string Path = Folder;

    /// <summary>The highest index that a layer may have.</summary>
    public int MaxLayer = 15;

    private string LastLayer = "";

    /// <summary>The templates of the top bars; a layer asks for one by its index here.</summary>
    public string[] TopBars = [];

    private E_MVF_UI_TopBar?[] _topBars = [];
    private readonly Dictionary<string, SceneObject> layerTemplateCaches = [];

    /// <summary>The popups, which leave the layers below them drawing.</summary>
    private readonly List<string> specialLayer =
    [
        "E_LPopupOk", "E_LPopupReward", "E_LPopupConfirm", "E_LPopupChangeQuest", "E_LLoading", "E_LPopupNewFeed", "E_LPopupOffer",
        "E_LPopupLevel", "E_LPopupListButton", "E_LUpdateNameRegion", "E_LInviteReward", "E_LSoloReward", "E_LPopupBuyAmmo",
        "E_LPopupWatchAds", "E_LDownloadAssetBundle", "E_LTutorial", "E_LPopupRecommended", "E_LSelectMap", "E_LPopupEnergy",
        "E_LPopupBuyBooster", "E_LPopupDailyGift", "E_LPopupUpgrade",
    ];

    public override void SocketUnlink() => Sockets.UnRegisterOwn(this);

    public override void OnComponentDestroy()
    {
        SocketO.Dispose();
        layerTemplateCaches.Clear();
    }

    public static bool InBounds(int index, int length) => index >= 0 && index < length;

    /// <summary>Every layer comes with the built-in resources, none with a bundle.</summary>
    public static bool ResourceLayer(string name) => true;

    /// <summary>Frees what the closed screens alone held.</summary>
    public void ReleaseMemory() => StartRoutine(MVF_AssetBundleManager.UnloadAllUnusedAssets(null));

    public override void OnComponentAwake()
    {
        if (UseResource)
        {
            CreateTopBars();
        }
    }

    public override void SocketLink()
    {
        SocketO.GetLayer.Register(GetLayer);
        SocketO.GetPreLayer.Register(GetPreLayer);
        SocketO.GetCurrentLayer.Register(GetCurrentLayer);
        SocketO.ShowLayer.Register(ShowLayer);
        SocketO.HideLayerT.Register(HideLayerT);
        SocketO.HideLayer.Register(HideLayer);
        SocketO.HideAllLayer.Register(HideAllLayer);
        SocketO.ShowTopBar.Register(GetTopBar);
        SocketO.ShowTopBarIndex.Register(ShowTopBar);
        SocketO.HideTopBar.Register(HideTopBar);
        SocketO.SetAsLastSibling.Register(SetAsLastSibling);
    }

    public override void OnComponentCreate()
    {
        if (FirstLayer.Length > 0)
        {
            ShowLayer(FirstLayer);
        }
    }

    /// <summary>The lowest open layer of exactly this class.</summary>
    public E_MVF_UI_Layer? GetLayer(Type type) => Layers.Find(layer => layer.GetType() == type);

    public E_MVF_UI_Layer? GetPreLayer() => Layers.Count > 1 ? Layers[^2] : null;

    public E_MVF_UI_Layer? GetCurrentLayer() => Layers.LastOrDefault();

    /// <summary>Opens a template on top; null when it is on top already, when the stack is full, or when there is no such screen.</summary>
    public E_MVF_UI_Layer? ShowLayer(string name)
    {
        if (name == LastLayer)
        {
            return null;
        }

        if (Layers.Count > MaxLayer)
        {
            MVF_DebugHelper.LogError("UI Layer is max");
            return null;
        }

        if (CreateLayer(name) is not { } layer)
        {
            return null;
        }

        Layers.Add(layer);
        layer.Object.LocalPosition = Vector3.Zero;
        Sort(layer.Canvas, Layers.Count * OrderStep);
        layer.Object.Active = true;
        LastLayer = name;
        if (!specialLayer.Contains(name))
        {
            HideCanvas();
        }

        CheckTopBar(layer);
        return layer;
    }

    /// <summary>Closes the layer, or if that one is not open the lowest of its class.</summary>
    public void HideLayerT(E_MVF_UI_Layer layer, bool isReload)
    {
        if (Layers.Count == 0)
        {
            return;
        }

        // With two popups of one kind open, the lower one would go while the one that was answered stayed on screen, unlinked.
        if ((Layers.Contains(layer) ? layer : GetLayer(layer.GetType())) is { } open)
        {
            Remove(open);
        }

        ValidateLayer();
        ReleaseMemory();
    }

    /// <summary>Pops layers without sorting those that remain.</summary>
    public void HideLayer(int count, bool isReload)
    {
        for (; count > 0 && Layers.Count > 0; count--)
        {
            var below = GetPreLayer();
            HideTopBarsExceptFor(below);
            below?.Canvas.Enabled = true;
            LastLayer = below?.Object.Name ?? "";
            Remove(Layers[^1]);
            ReleaseMemory();
        }
    }

    public void HideAllLayer()
    {
        Layers.ForEach(layer => layer.Object.Destroy());
        Layers.Clear();
        LastLayer = "";
    }

    public void SetAsLastSibling(E_MVF_UI_Layer layer)
    {
        if (Layers.Remove(layer))
        {
            Layers.Add(layer);
            ValidateLayer();
        }
    }

    /// <summary>While a chest opens, nothing of the scene may stand in front of the interface.</summary>
    public void RenderMode(string layerName, bool show)
    {
        if (layerName == "E_LPopupChest")
        {
            canvas.OnTop = show;
        }
    }

    private static void Sort(Canvas target, int order) => (target.OverrideSorting, target.SortingOrder) = (true, order);

    private E_MVF_UI_Layer? CreateLayer(string name)
    {
        if (Template(name) is not { } template)
        {
            return null;
        }

        var instance = Stretched(template.Instantiate(Vector3.Zero, template.Rotation, Object));
        if (instance.Find<E_MVF_UI_Layer>() is not { } layer)
        {
            // A copy that no screen entity leads could be neither placed nor closed by the stack.
            instance.Destroy();
            return null;
        }

        instance.Name = name;
        RenderMode(name, show: true);
        return layer;
    }

    private static SceneObject Stretched(SceneObject instance)
    {
        instance.Find<RectLayout>()?.SizeDelta = Vector2.Zero;
        instance.LocalScale = Vector3.One;
        return instance;
    }

    private SceneObject? Template(string name)
    {
        if (!UseResource)
        {
            return Resources.Load<SceneObject>($"{Path}/{name}");
        }

        if (!layerTemplateCaches.TryGetValue(name, out var template) && Resources.Load<SceneObject>($"{Path}/{name}") is { } loaded)
        {
            template = layerTemplateCaches[name] = loaded;
        }

        return template;
    }

    private void Remove(E_MVF_UI_Layer layer)
    {
        RenderMode(layer.Object.Name, show: false);
        Layers.Remove(layer);
        layer.Object.Destroy();
    }

    private void HideCanvas()
    {
        foreach (var covered in Layers.SkipLast(1).Where(layer => !layer.IsBackground))
        {
            covered.Canvas.Enabled = false;
        }
    }

    private void ValidateLayer()
    {
        if (GetCurrentLayer() is not { } top)
        {
            LastLayer = "";
            return;
        }

        foreach (var (index, layer) in Layers.ToArray().Index())
        {
            Sort(layer.Canvas, (index + 1) * OrderStep);
            if (layer.ShowTopBar)
            {
                ShowTopBar(0, layer.Canvas.SortingOrder);
            }
        }

        CheckTopBar(top);
        LastLayer = top.Object.Name;
        if (LastLayer == "E_LLoadingMap")
        {
            HideTopBar();
        }

        Uncover();
    }

    /// <summary>Lets the top layer draw, and whatever shows through the popups down to the first full screen.</summary>
    private void Uncover()
    {
        // Not only the layer under the top: with two popups left over a screen that a closed one had covered, that screen
        // would stay blank behind them.

        foreach (var layer in Enumerable.Reverse(Layers))
        {
            layer.Canvas.Enabled = true;
            if (!specialLayer.Contains(layer.Object.Name))
            {
                break;
            }
        }
    }
}
