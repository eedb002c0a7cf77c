namespace Quellfire.Engine;

/// <summary>Shows one of several options, and on a click a list of them all to choose from.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    private const float Gap = 4;
    private const int MostRowsInView = 8;

    private readonly List<SceneObject> rows = [];
    [Authored] private int index;

    public UiEvent<int> Changed { get; } = new();

    /// <summary>Texts as they are shown, or with <see cref="OptionsAreTerms"/> terms.</summary>
    public List<string> Options { get; set; } = [];

    public bool OptionsAreTerms { get; set; }

    public required Label Caption { get; set; }

    /// <summary>The inactive list, on a canvas above all others; it holds a button far larger than the screen, which closes it.</summary>
    public required RectLayout List { get; set; }

    public required Button Outside { get; set; }

    /// <summary>An inactive row inside the list, with a label below it.</summary>
    public required Toggle RowTemplate { get; set; }

    /// <summary>The index of the chosen option. Setting it raises <see cref="Changed"/>, if it does change.</summary>
    public int Value
    {
        get => index;
        set
        {
            var before = index;
            index = Maths.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            if (index != before && Object?.Scene is not null)
            {
                Changed.Invoke(index);
            }
        }
    }

    public override bool IsChosen => List.Object.Active;

    /// <summary>Shows an option that was chosen elsewhere, without answering it as a new choice.</summary>
    public void SetWithoutNotify(int value) => index = Maths.Clamp(value, 0, Math.Max(Options.Count - 1, 0));

    public void OnClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && !IsChosen && Options.Count > 0)
        {
            Open();
        }
    }

    public void Close()
    {
        List.Object.Active = false;
        rows.ForEach(row => row.DestroyNow());
        rows.Clear();
    }

    protected override void OnCreate() => Outside.Clicked.AddListener(Close);

    protected override void OnLateUpdate() => Caption.Text = index < Options.Count ? TextOf(index) : "";

    protected override void OnDisable()
    {
        base.OnDisable();
        List.Object.Active = false;
    }

    private string TextOf(int option) => (OptionsAreTerms ? Localization.Get(Options[option]) : null) ?? Options[option];

    private void Open()
    {
        Close();
        List.Object.Active = true;
        for (var i = 0; i < Options.Count; i++)
        {
            AddRow(i);
        }

        var rowHeight = RowTemplate.Object.Get<RectLayout>().SizeDelta.Y;
        List.SizeDelta = List.SizeDelta with { Y = Math.Min(Options.Count, MostRowsInView) * rowHeight + 2 * Gap };
        List.Refresh();
        var fitsBelow = Object.Get<RectLayout>().WorldBounds.Y >= List.WorldBounds.Height + Gap * Canvas.ScaleFactor;
        List.Pivot = List.Pivot with { Y = fitsBelow ? 1 : 0 };
        List.AnchorMin = List.AnchorMin with { Y = fitsBelow ? 0 : 1 };
        List.AnchorMax = List.AnchorMax with { Y = fitsBelow ? 0 : 1 };
        List.AnchoredPosition = new(0, fitsBelow ? -Gap : Gap);
    }

    private void AddRow(int option)
    {
        var row = RowTemplate.Instantiate(RowTemplate.Object.Parent);
        row.Object.FindInChildren<Label>()!.Text = TextOf(option);
        row.IsOn = option == index;
        row.Object.Active = true;
        row.Changed.AddListener(_ =>
        {
            List.Object.Active = false;
            Value = option;
        });
        rows.Add(row.Object);
    }
}
