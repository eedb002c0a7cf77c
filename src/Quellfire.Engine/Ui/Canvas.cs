namespace Quellfire.Engine;

/// <summary>The root of a piece of interface. A disabled canvas neither draws nor takes input, while its objects keep running.</summary>
public sealed class Canvas : Component
{
    /// <summary>The screen is scaled so that it has at least this many units each way, and exactly so many one way.</summary>
    public static readonly Vector2 ReferenceSize = new(Screen.StandardWidth, Screen.StandardHeight);

    internal static readonly List<Canvas> Active = [];

    private bool wasScaled;

    /// <summary>Screen pixels to one unit of a screen canvas.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>Stands in the scene at its object's pose and its own size, instead of covering the screen.</summary>
    public bool InWorld { get; set; }

    /// <summary>For a world canvas: seen through walls.</summary>
    public bool OnTop { get; set; }

    /// <summary>Higher orders draw later and take the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Makes a canvas inside another use its own <see cref="SortingOrder"/>, and escape the clip masks above it.</summary>
    public bool OverrideSorting { get; set; }

    public bool IsRoot => Object.Parent?.FindInParents<Canvas>() is null;

    /// <summary>What this canvas showed at the end of the last frame, from back to front.</summary>
    public IReadOnlyList<PlacedGraphic> Graphics => Placed;

    internal List<PlacedGraphic> Placed { get; } = [];

    /// <summary>The outermost canvas that this one was last shown in.</summary>
    public Canvas? Root { get; internal set; }

    internal bool FillsScreen => !InWorld && IsRoot;

    internal Vector2 ScreenUnits => Screen.Size / ScaleFactor;

    /// <summary>Spreads a root canvas over the screen, and takes that scale back from one that has been moved into another.</summary>
    internal void FitScreen(RectLayout rect, bool fillsScreen)
    {
        var scale = new Vector3(fillsScreen ? ScaleFactor : 1);
        if ((fillsScreen || wasScaled) && Object.LocalScale != scale)
        {
            Object.LocalScale = scale;
        }

        if (fillsScreen && Object.LocalPosition.AsVector2() != Screen.Size * rect.Pivot)
        {
            rect.MoveObject(Screen.Size * rect.Pivot);
        }

        wasScaled = fillsScreen;
    }

    protected override void OnEnable()
    {
        UiSystem.Start();
        Active.Add(this);
        Object.Find<RectLayout>()?.Refresh();
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        Placed.Clear();
    }
}
