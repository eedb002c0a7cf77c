namespace Quellfire.Game;

/// <summary>A cell of an arsenal list, which redraws only when it is given a record that differs.</summary>
public abstract class ArsenalCell<TData, TContext> : CarouselCell<TData, TContext>
    where TData : class
    where TContext : class, IArsenalListContext
{
    /// <summary>Gives the cell a look that follows its place along the list.</summary>
    public Animator? animator;

    public required Button button;

    // Our cells have no "scroll" clip to mark the cell in the middle: without this mark the player could not tell which cell a
    // press only selects and which one it opens.
    public SceneObject? selectedObj;

    protected TContext? context;

    /// <summary>The animator's id of the state "scroll".</summary>
    protected readonly int scrollTriggerHash = Animator.Hash("scroll");

    /// <summary>The cell's own copy of the record drawn last.</summary>
    public TData? currentItemData { get; protected set; }

    /// <summary>Whether a press on the selected cell opens its item.</summary>
    protected virtual bool OpensItem => true;

    public override void SetContext(TContext context) => this.context = context;

    /// <summary>Draws the record itself, and keeps a copy of it to tell the next record by.</summary>
    public sealed override void UpdateContent(TData data)
    {
        selectedObj?.Active = context?.SelectedIndex == DataIndex;
        if (Redraws(data))
        {
            currentItemData = Copy(data);
            Draw(data);
        }
    }

    public override void UpdatePosition(float position)
    {
        if (animator is { IsRunning: true })
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    /// <summary>Sends one analytics event while there is an analytics object; a report that cannot be sent leaves the press as it is.</summary>
    public static void LogEvent(string eventName, string parameterName, string? parameterValue)
    {
        try
        {
            QuellfireAnalytics.Instance?.LogEvent(eventName, (parameterName, parameterValue));
        }
        catch (Exception)
        {
            // Swallowed: the press has been answered already.
        }
    }

    /// <summary>The click handler of <see cref="button"/>: it selects the cell, and opens its item when it was selected already.</summary>
    public virtual void OnPressedCell() => OnPressedCell(OpensItem);

    protected abstract void Draw(TData record);

    /// <summary>The copy that the cell keeps of a record it draws.</summary>
    protected abstract TData Copy(TData data);

    /// <summary>Whether a record is drawn.</summary>
    protected abstract bool Redraws(TData data);

    protected virtual void ReportPress()
    {
    }

    /// <summary>Adds the list context's callbacks to the cell's cards, as they stand when the cell starts.</summary>
    protected virtual void AttachCallbacks()
    {
    }

    protected virtual void DetachCallbacks()
    {
    }

    protected virtual void AddListeners() => button.AddListener(OnPressedCell);

    protected virtual void RemoveListeners() => button.Clicked.RemoveListener(OnPressedCell);

    protected override void OnStart()
    {
        // The cell is not stretched over its parent: our carousel makes its cells right under the list's view and places each
        // along the strip itself, and a cell stretched over that view would lie over every other cell until the list moved.
        AttachCallbacks();
        AddListeners();
    }

    protected override void OnDestroy()
    {
        DetachCallbacks();
        RemoveListeners();
    }

    /// <summary>Hands the cell itself to its list context, which reads the cell's place in the list.</summary>
    protected abstract void HandPress(bool view);

    protected void OnPressedCell(bool view)
    {
        HandPress(view);
        ReportPress();
    }
}

/// <summary>A cell that shows its item's model through a camera and a texture of its own.</summary>
public abstract class ModelCell<TData, TContext> : ArsenalCell<TData, TContext>
    where TData : class
    where TContext : class, IArsenalListContext
{
    public required SceneObject weaponRoot;

    /// <summary>The camera and the model roots, which move together.</summary>
    public required SceneObject groupRender;

    public required Camera cameraRender;
    public required TextureView iconRender;
    public required FadeGroup canvasGroup;

    protected RenderTexture? renderTexture;

    /// <summary>The picture's width and height; a gear cell's is square, at half the configured size.</summary>
    protected virtual (int Width, int Height) TextureSize =>
        (Config.GetRenderTextureSizeInWeaponScrollView() / 2, Config.GetRenderTextureSizeInWeaponScrollView() / 2);

    /// <summary>The bits of the picture's depth buffer.</summary>
    protected virtual int Depth => 16;

    /// <summary>Samples per pixel of the picture: a weapon's is not smoothed.</summary>
    protected virtual int AntiAliasing => 1;

    /// <summary>Shows or hides the cell with its models; a hidden cell takes no presses.</summary>
    public void SetVisible(bool visible)
    {
        (canvasGroup.Alpha, canvasGroup.CatchesPointer) = (visible ? 1 : 0, visible);
        groupRender.Active = visible;
    }

    public void Init()
    {
        var (width, height) = TextureSize;
        renderTexture = new(width, height, Depth) { AntiAliasing = AntiAliasing };
        iconRender.Texture = cameraRender.Target = renderTexture;
        iconRender.Enabled = true;
    }

    public void ReleaseRenderTexture()
    {
        iconRender.Texture = cameraRender.Target = null;
        renderTexture?.Release();
        renderTexture = null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    protected override void OnDestroy()
    {
        ReleaseRenderTexture();
        base.OnDestroy();
    }
}
