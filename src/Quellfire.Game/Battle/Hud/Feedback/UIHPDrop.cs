namespace Quellfire.Game;

/// <summary>One damage number: a holder that is turned and animated, and the text in it.</summary>
[Authored]
public sealed class TextForm
{
    public const string ShowTrigger = "show";

    public required RectLayout RectPivot;
    public required RectLayout RectTextHP;
    public required Animator RectPivotAnimator;
    public required Label TextHP;

    public static TextForm Of(SceneObject holder)
    {
        var text = holder.FindAllInChildren<Label>(includeInactive: true)[0];
        var pivot = holder.Get<RectLayout>();
        return new() { RectPivot = pivot, RectPivotAnimator = holder.Get<Animator>(), TextHP = text, RectTextHP = text.Layout };
    }

    /// <summary>The tilt swings the number's path; the text itself stays upright.</summary>
    public void Show(int damage, float tilt = 0)
    {
        RectPivot.Object.LocalEulerAngles = new(0, 0, tilt);
        RectTextHP.Object.LocalEulerAngles = new(0, 0, -tilt);
        TextHP.Text = $"{damage}";
        RectPivotAnimator.SetTrigger(ShowTrigger);
    }
}

/// <summary>The numbers that fly from the crosshair when a shot does damage: bigger when near, redder when hard.</summary>
public sealed class UIHPDrop : BattlePanel
{
    private const int ScatterSteps = 10;
    private const float ScatterStep = 5;

    /// <summary>The waiting numbers lie twice as far apart as the shown ones are scattered.</summary>
    private const float PoolScatter = 2;

    public readonly TED_CallMessage<SceneObject, int, bool> SocketO_DamageRender = new();

    public int MinAngle;
    public int MaxAngle = 180;
    public float MaxDistanceToScale = 30;
    public float MinDistanceToScale = 3;
    public float MaxSize = 2;
    public float MinSize = 0.5f;
    public int AverageDamageThreshold = 50;
    public int HighDamageThreshold = 90;
    public Color LowDamageColor = Color.White;
    public Color AverageDamageColor = Color.Yellow;
    public Color HighDamageColor = Color.Red;
    public required SceneObject TextGOForm;
    public int PoolSize = 20;
    public required RectLayout CanvasRect;

    /// <summary>Blinks in the middle of the screen with each number.</summary>
    public Animator? hitMark;

    /// <summary>The least time between numbers in beach head, where a machine gun would fill the screen with them.</summary>
    public float timeDelay = 0.5f;

    private int count;
    private float currentTime;
    private Camera? fpsCamera;

    public IReadOnlyList<TextForm> TextPool { get; private set; } = [];

    public void Init()
    {
        TextGOForm.Active = false;
        TextPool = [.. Enumerable.Range(0, PoolSize).Select(_ => TextForm.Of(TextGOForm.Instantiate(Object)))];
        foreach (var form in TextPool)
        {
            form.RectPivot.Object.Active = true;
            form.RectPivot.AnchorMin = form.RectPivot.AnchorMax = Vector2.Zero;
            form.RectPivot.AnchoredPosition = CanvasRect.Size / 2 + (new Vector2(Scatter(), Scatter()) * PoolScatter);
            form.RectPivot.Object.LocalScale = Vector3.One;
        }

        Clear();
    }

    public void Clear()
    {
        foreach (var form in TextPool)
        {
            form.TextHP.Text = "";
        }
    }

    public void ShowHPDrop(SceneObject target, int HP, bool isAOEDamage)
    {
        // A hit before the pool has been made (it is made when the panel starts) has no number to take.
        if (IsTooSoon() || HP == UITime.ClosingDamage || TextPool.Count == 0 || HudExtensions.KeepMainCamera(ref fpsCamera) is not { } camera)
        {
            return;
        }

        var form = TextPool[++count % TextPool.Count];
        form.TextHP.Color = HP < AverageDamageThreshold ? LowDamageColor : HP < HighDamageThreshold ? AverageDamageColor : HighDamageColor;
        form.Show(Math.Max(HP, 1), tilt: Rng.Range(MinAngle, MaxAngle));
        hitMark?.SetTrigger(TextForm.ShowTrigger);
        form.RectPivot.AnchoredPosition = isAOEDamage
            ? camera.WorldToViewport(target.Position).AsVector2() * CanvasRect.Size
            : CanvasRect.Size / 2 + new Vector2(Scatter(), Scatter());
        form.RectPivot.Object.LocalScale = new(SizeAt(Vector3.Distance(camera.Object.Position, target.Position)));
    }

    protected override void OnEnable()
    {
        WhileEnabled.Answer(SocketO_DamageRender, from: ShowHPDrop);
        WhileEnabled.OnUndo(Clear);
    }

    protected override void OnStart() => Init();

    private static float Scatter() => Rng.Range(-ScatterSteps, ScatterSteps + 1) * ScatterStep;

    private bool IsTooSoon()
    {
        if (Player.IsBeachHeadMode && GameTime.Now - currentTime < timeDelay)
        {
            return true;
        }

        currentTime = GameTime.Now;
        return false;
    }

    private float SizeAt(float distance) =>
        distance < MinDistanceToScale ? MaxSize : Maths.Lerp(MaxSize, MinSize, distance / (MaxDistanceToScale - MinDistanceToScale));
}
