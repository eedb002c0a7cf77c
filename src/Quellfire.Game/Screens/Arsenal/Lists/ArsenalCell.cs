namespace Quellfire.Game;

/// <summary>A cell of an arsenal list, which redraws only when it is given a record that differs.</summary>
public abstract class ArsenalCell<TData, TContext> : CarouselCell<TData, TContext>
    where TData : class
    where TContext : ArsenalListContext
{
    /// <summary>Gives the cell a look that follows its place along the list.</summary>
    public Animator? animator;

    public required Button button;
    public SceneObject? selectedObj;

    protected TContext? context;

    /// <summary>The animator's id of the state "scroll".</summary>
    protected readonly int scrollTriggerHash = Animator.Hash("scroll");

    public TData? currentItemData { get; private set; }

    /// <summary>Whether a press on the selected cell opens its item.</summary>
    protected virtual bool OpensItem => true;

    /// <summary>Whether a press on the cell selects it.</summary>
    protected virtual bool AnswersPresses => true;

    public override void SetContext(TContext context) => this.context = context;

    public sealed override void UpdateContent(TData data)
    {
        selectedObj?.Active = context?.SelectedIndex == DataIndex;
        if (Redraws(data))
        {
            Draw(currentItemData = data);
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

    protected static void LogEvent(string eventName, string parameterName, string? parameterValue) =>
        QuellfireAnalytics.Instance?.LogEvent(eventName, (parameterName, parameterValue));

    protected abstract void Draw(TData record);

    /// <summary>Whether a record is drawn: unless it equals the one drawn last.</summary>
    protected virtual bool Redraws(TData data) => !data.Equals(currentItemData);

    protected virtual void ReportPress()
    {
    }

    protected override void OnStart()
    {
        if (AnswersPresses)
        {
            button.AddListener(Pressed);
        }
    }

    protected override void OnDestroy() => button.Clicked.RemoveListener(Pressed);

    /// <summary>What a press on the cell does: it selects the cell, and opens its item when it was selected already.</summary>
    protected virtual void Pressed() => OnPressedCell(OpensItem);

    protected void OnPressedCell(bool view)
    {
        context?.OnPressedCell?.Invoke(DataIndex, view);
        ReportPress();
    }
}

/// <summary>A cell that shows its item's model through a camera and a texture of its own.</summary>
public abstract class ModelCell<TData, TContext> : ArsenalCell<TData, TContext>
    where TData : class
    where TContext : ArsenalListContext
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
