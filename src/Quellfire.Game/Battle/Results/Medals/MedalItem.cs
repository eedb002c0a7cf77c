namespace Quellfire.Game;

/// <summary>The pooled popup of one medal: its name and what it brought. Each line may be drawn twice, for a shadow.</summary>
public sealed class MedalItem : PoolItem
{
    public required RectLayout RectTransform;
    public required FadeGroup CanvasPrefab;
    public Label? TextLabel;
    public Label? TextLabelDisplay;
    public Label? TextBonus;
    public Label? TextDisplay;
    public Vector2 ExactlyPosition;
    public float BirthTime;

    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    public override void Init()
    {
        RectTransform.AnchoredPosition = Vector2.Zero;
        Object.LocalScale = Vector3.One;
        BirthTime = GameTime.Now;
        CanvasPrefab.Alpha = 1;
    }

    public void ShowBonus(string bonus)
    {
        TextBonus?.Text = bonus;
        TextDisplay?.Text = bonus;
    }
}
