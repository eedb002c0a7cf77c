/*
 * Projects a reported hit to the canvas once, then lets its number drift and fade there without
 * following the target. OnStart sizes the two arrays that run parallel to DamageRenderers and
 * makes the labels transparent, OnCall_Damage fills one slot, and UpdateRender advances the
 * visible ones. Alpha doubles as the clock: a slot whose alpha is 0 or less is idle.
 */
namespace Quellfire.Game;

/// <summary>A few damage numbers, used in turn, that rise over their target and fade.</summary>
public sealed class UIDamageRender : BattlePanel
{
    private const float Lift = 1.5f;

    public required Label[] DamageRenderers;
    private Color[] CurrentRendererColors = [];
    private Vector2[] StartDirections = [];

    /// <summary>Units a frame, over a number's age from 0 to 1.</summary>
    public required Curve velocityOverLifetime;
    /// <summary>
    /// Alpha lost per second, so 1 fades an opaque number in one second and 2 in half a second.
    /// </summary>
    public float fadeSpeed = 1;
    public Vector2 randomDirection = new(-0.15f, 0.15f);
    public Color textColor = Color.Red;
    public required RectLayout canvasDamage;
    public Camera? fpsCamera;
    private int renderIndex;

    public readonly TED_CallMessage<SceneObject, float> SocketO_DamageRender = new();

    public Camera? FpsCamera => HudExtensions.KeepMainCamera(ref fpsCamera);

    public void OnCall_Damage(SceneObject target, float damage)
    {
        if (FpsCamera is not { } camera)
        {
            return;
        }

        // With 4 labels the order is 1, 2, 3, 0, 1, so a fifth number takes over the oldest even
        // if it is still visible. At least one label is needed.
        var index = ++renderIndex % DamageRenderers.Length;
        var number = DamageRenderers[index];
        number.Color = CurrentRendererColors[index] = textColor;
        number.Text = $"{MathF.Max(damage, 1)}";
        number.Layout.AnchoredPosition = camera.WorldToViewport(target.Position + Vector3.Up * Lift).AsVector2() * canvasDamage.Size;
        StartDirections[index] = new(Rng.Range(randomDirection.X, randomDirection.Y), 1);
    }

    public void UpdateRender()
    {
        // Every frame of a battle: a plain loop, which makes no enumerators.
        for (var i = 0; i < DamageRenderers.Length; i++)
        {
            if (CurrentRendererColors[i].A > 0)
            {
                var number = DamageRenderers[i];
                CurrentRendererColors[i].A -= GameTime.Delta * fadeSpeed;
                number.Color = CurrentRendererColors[i];
                // Age is 1 minus alpha, so an opaque textColor starts the curve at 0 and reaches 1
                // as the number vanishes.
                number.Layout.AnchoredPosition += StartDirections[i] * velocityOverLifetime.Evaluate(1 - CurrentRendererColors[i].A);
            }
        }
    }

    protected override void OnEnable() => WhileEnabled.Answer(SocketO_DamageRender, from: OnCall_Damage);

    protected override void OnStart()
    {
        CurrentRendererColors = new Color[DamageRenderers.Length];
        StartDirections = new Vector2[DamageRenderers.Length];
        for (var i = 0; i < DamageRenderers.Length; i++)
        {
            var number = DamageRenderers[i];
            number.Color = CurrentRendererColors[i] = number.Color.WithAlpha(0);
            // Positions then count from the canvas's lower left, as viewport times canvas size
            // requires.
            number.Layout.AnchorMin = number.Layout.AnchorMax = Vector2.Zero;
        }
    }

    protected override void OnUpdate() => UpdateRender();
}
