/*
 * Shows the damage of a shot as an animated number taken in turn from a pool. OnCreate hashes the
 * animation trigger and OnStart calls Init, which builds the pool from a template; a damage
 * message then runs ShowHPDrop, which picks a form, colours it by damage, places it and scales it
 * by distance. Area damage appears at the target, other damage near the centre of the canvas.
 * Disabling the panel empties the texts, so no old number remains when it is enabled again.
 */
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
        // The copies are still inactive when Init passes them here, so inactive children must be
        // searched too. The holder needs at least one label below it.
        var text = holder.FindAllInChildren<Label>(includeInactive: true)[0];
        var pivot = holder.Get<RectLayout>();
        return new() { RectPivot = pivot, RectPivotAnimator = holder.Get<Animator>(), TextHP = text, RectTextHP = text.Layout };
    }

    /// <summary>The tilt swings the number's path; the text itself stays upright.</summary>
    public void Show(int damage, float tilt, int showHash)
    {
        RectPivot.Object.LocalEulerAngles = new(0, 0, tilt);
        // The text turns with its holder, so the opposite angle cancels out: 30 on the holder and
        // -30 on the text leave 0.
        RectTextHP.Object.LocalEulerAngles = new(0, 0, -tilt);
        TextHP.Text = $"{damage}";
        RectPivotAnimator.SetTrigger(showHash);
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
    public TextForm[] TextPool = [];
    public required RectLayout CanvasRect;

    private int count;
    private int index;
    private Vector3 centerPos;

    public TextForm? HPDrop;

    /// <summary>The least time between numbers in beach head, where a machine gun would fill the screen with them.</summary>
    public float timeDelay = 0.5f;

    private float currentTime;
    private Camera? fpsCamera;

    /// <summary>The last values worked out for a number, kept for a look in the debugger.</summary>
    public float DistanceFromCamera;
    public float ScaleFactor;
    public Vector3 ViewportPoint;
    public Vector2 CanvasPoint;
    public Vector3 RandomEulerRotation;
    public Vector2 textlocalPosition;

    private int showHash;

    public void Init()
    {
        centerPos = new(CanvasRect.Size.X * 0.5f, CanvasRect.Size.Y * 0.5f, 0);
        // Switched off before copying, so the copies start inactive and the loop switches each one
        // on.
        TextGOForm.Active = false;
        TextPool = [.. Enumerable.Range(0, PoolSize).Select(_ => TextForm.Of(TextGOForm.Instantiate(Object)))];
        foreach (var form in TextPool)
        {
            form.RectPivot.Object.Active = true;
            // Set before the position, which is measured from the anchors: with zero anchors,
            // centerPos and the viewport points count from the lower left.
            form.RectPivot.AnchorMin = form.RectPivot.AnchorMax = Vector2.Zero;
            form.RectPivot.AnchoredPosition = centerPos.AsVector2() + (new Vector2(Scatter(), Scatter()) * PoolScatter);
            form.RectPivot.Object.LocalScale = Vector3.One;
            form.RectPivot.Object.LocalPosition = form.RectPivot.Object.LocalPosition with { Z = 0 };
        }

        Clear();
    }

    public void Clear()
    {
        try
        {
            foreach (var form in TextPool)
            {
                form.TextHP.Text = "";
            }
        }
        catch (Exception)
        {
            // A number whose text has gone with its scene has nothing left to empty.
        }
    }

    public void ShowHPDrop(SceneObject target, int HP, bool isAOEDamage)
    {
        if (IsTooSoon() || HP == UITime.ClosingDamage || HudExtensions.KeepMainCamera(ref fpsCamera) is not { } camera)
        {
            return;
        }

        // With 20 forms the numbers use 1 to 19, then 0, and the twenty-first takes the first
        // one's form again, finished or not. PoolSize must be at least 1.
        index = ++count % TextPool.Length;
        var form = HPDrop = TextPool[index];
        var tilt = Rng.Range(MinAngle, MaxAngle);
        RandomEulerRotation = new(0, 0, tilt);
        // With the default thresholds 49 is low, 50 to 89 average and 90 high. The colour goes by
        // the raw HP, while the text never shows less than 1.
        form.TextHP.Color = HP < AverageDamageThreshold ? LowDamageColor : HP < HighDamageThreshold ? AverageDamageColor : HighDamageColor;
        form.Show(Math.Max(HP, 1), tilt, showHash);
        ViewportPoint = camera.WorldToViewport(target.Position);
        CanvasPoint = isAOEDamage
            ? ViewportPoint.AsVector2() * CanvasRect.Size
            : centerPos.AsVector2() + new Vector2(Scatter(), Scatter());
        form.RectPivot.AnchoredPosition = CanvasPoint;
        textlocalPosition = CanvasPoint;
        DistanceFromCamera = Vector3.Distance(camera.Object.Position, target.Position);
        ScaleFactor = SizeAt(DistanceFromCamera);
        form.RectPivot.Object.LocalScale = new(ScaleFactor);
    }

    protected override void OnEnable()
    {
        WhileEnabled.Answer(SocketO_DamageRender, from: ShowHPDrop);
        WhileEnabled.OnUndo(Clear);
    }

    protected override void OnCreate() => showHash = Animator.Hash(TextForm.ShowTrigger);

    protected override void OnStart() => Init();

    /// <summary>
    /// Gives multiples of 5 from -50 to 50; Init doubles them to reach 100 either way.
    /// </summary>
    private static float Scatter() => Rng.Range(-ScatterSteps, ScatterSteps + 1) * ScatterStep;

    private bool IsTooSoon()
    {
        // A refused number leaves the stamp alone, so steady fire still gets through: with a delay
        // of 0.5, hits at 10.0, 10.2, 10.4 and 10.6 show the first and the last. Outside beach
        // head no number is refused here.
        if (Player.IsBeachHeadMode() && GameTime.Now - currentTime < timeDelay)
        {
            return true;
        }

        currentTime = GameTime.Now;
        return false;
    }

    /// <summary>
    /// Beyond the far limit the size stays at MinSize, and within the near one at MaxSize, so
    /// distance alone cannot shrink a number to nothing or blow it up without end.
    /// </summary>
    private float SizeAt(float distance) =>
        distance > MaxDistanceToScale ? MinSize
        : distance < MinDistanceToScale ? MaxSize
        : Maths.Lerp(MaxSize, MinSize, distance / (MaxDistanceToScale - MinDistanceToScale));
}
