using System.Collections;

namespace Quellfire.Game;

/// <summary>What the region list asks of the screen that it sits in.</summary>
public sealed class SocketI_RegionList : SocketTable
{
    public readonly TED_ReturnMessage<string?> GetCurrentName = new();
    public readonly TED_ReturnMessage<List<string>?> GetListName = new();
    public readonly TED_ReturnMessage<List<Sprite?>?> GetListSprite = new();
    public readonly TED_ReturnMessage<int> GetRegionAmount = new();
}

/// <summary>What the region list publishes.</summary>
public sealed class SocketO_RegionList : SocketO_Layer
{
    public readonly TED_VoidMessage<string, Sprite?> PushRegion = new();
}

/// <summary>One line of the region list.</summary>
public sealed class RegionEntry : Component
{
    public required Button Button;
    public required Label Text;
    public required Image Flag;
    public required Image Highlight;
}

/// <summary>A scrolling choice of regions, each with its flag.</summary>
public sealed class C_RegionList : MVF_UIComponent
{
    public readonly SocketI_RegionList SocketI = new();
    public readonly SocketO_RegionList SocketO = new();

    public required SceneObject panel;
    public required ScrollView scroll;
    public required RegionEntry entryTemplate;
    public required Button backButton;

    private readonly List<RegionEntry> entries = [];

    public override void OnComponentCreate()
    {
        var (names, flags) = (SocketI.GetListName.Call() ?? [], SocketI.GetListSprite.Call() ?? []);
        var currentName = SocketI.GetCurrentName.Call();
        foreach (var (name, flag) in names.Zip(flags).Take(SocketI.GetRegionAmount.Call()))
        {
            var entry = entryTemplate.Instantiate(scroll.Content.Object);
            entry.Object.Name = entry.Text.Text = name;
            entry.Flag.Sprite = flag;
            entry.Button.AddListener(() => Choose(name, flag));
            entries.Add(entry);
        }

        Highlight(currentName);
        StartRoutine(CenterOn(entries.Find(entry => entry.Object.Name == currentName)));
        backButton.AddListener(() => panel.Active = false);
    }

    private IEnumerator CenterOn(RegionEntry? entry)
    {
        // A hidden list has no size to centre in.
        yield return Wait.Until(() => panel.ActiveInHierarchy);
        yield return Wait.Frame;
        if (entry is not null)
        {
            scroll.CenterOn(entry.Object.Get<RectLayout>());
        }
    }

    private void Choose(string name, Sprite? flag)
    {
        SocketO.PushRegion.Publish(name, flag);
        panel.Active = false;
        Highlight(name);
    }

    private void Highlight(string? name) => entries.ForEach(entry => entry.Highlight.SetTransparency(entry.Object.Name == name ? 1 : 0));
}
