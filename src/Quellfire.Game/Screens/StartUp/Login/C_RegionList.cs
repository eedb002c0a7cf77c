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
public sealed class C_RegionListItem : Component
{
    public required Label RegionName;
    public required Image RegionImage;

    /// <summary>Marks the region that is chosen.</summary>
    public required Image MyImage;
}

/// <summary>A scrolling choice of regions, each with its flag.</summary>
public sealed class C_RegionList : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public readonly SocketI_RegionList SocketI = new();
    public readonly SocketO_RegionList SocketO = new();

    /// <summary>Scrolls to the chosen region.</summary>
    public required ScrollView ScrollCenterer;

    /// <summary>The row of the chosen region, once it is built.</summary>
    [Transient] public RectLayout? Target;

    public required C_RegionListItem ItemPrefab;

    /// <summary>Holds the rows: the scrolled content.</summary>
    public required RectLayout Container;

    public required Button BackButton;
    public required SceneObject RegionListPanel;

    private string? currentName;

    public override void OnComponentCreate() => InitPrefab();

    public void InitPrefab()
    {
        var (names, flags) = (SocketI.GetListName.Call()!, SocketI.GetListSprite.Call()!);
        currentName = SocketI.GetCurrentName.Call();
        var count = SocketI.GetRegionAmount.Call();
        for (var i = 0; i < count; i++)
        {
            var (name, flag) = (names[i], flags[i]);
            var row = ItemPrefab.Instantiate(Container.Object);
            row.RegionName.Text = name;
            row.RegionImage.Sprite = flag;
            row.MyImage.SetTransparency(name == currentName ? 1 : 0);
            row.Object.Name = name;
            row.Object.Get<Button>().AddListener(() => Choose(name, flag));
            row.Object.Active = true;
            if (row.Object.Name == currentName)
            {
                Target = row.Object.Get<RectLayout>();
            }
        }

        StartRoutine(CenterOnTarget());
        BackButton.AddListener(HideList);
    }

    public override void OnComponentDestroy()
    {
        BackButton.Clicked.RemoveAllListeners();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private void HideList() => RegionListPanel.Active = false;

    private IEnumerator CenterOnTarget()
    {
        // The panel opens hidden, and a hidden list has no size to centre in: centred then, the chosen region would open out of sight.
        yield return Wait.Until(() => RegionListPanel.ActiveInHierarchy);
        yield return Wait.Frame;
        if (Target is not null)
        {
            ScrollCenterer.CenterOn(Target);
        }
    }

    private void Choose(string name, Sprite? flag)
    {
        currentName = name;
        SocketO.PushRegion.Publish(name, flag);
        RegionListPanel.Active = false;
        Highlight();
    }

    private void Highlight()
    {
        foreach (var row in Container.Object.Children.Select(child => child.Find<C_RegionListItem>()).OfType<C_RegionListItem>())
        {
            row.MyImage.SetTransparency(row.Object.Name == currentName ? 1 : 0);
        }
    }
}
