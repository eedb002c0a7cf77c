namespace Quellfire.Game;

/// <summary>The guide that lies over the menus while a new player upgrades his first rifle.</summary>
public sealed class E_LTutorial : E_MVF_UI_Layer
{
    // Looked up as the screen links.
    [Transient] public C_LTutorial C_LTutorial = null!;

    public override void SocketLink()
    {
        C_LTutorial = Object.Get<C_LTutorial>();
        C_LTutorial.SetEntity(this);
    }
}

/// <summary>What the guide asks for.</summary>
public sealed class SocketI_LTutorial : SocketTable
{
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
}

/// <summary>What the guide hears of the other screens, and asks of them.</summary>
public sealed class SocketO_LTutorial : SocketO_Layer
{
    public readonly TED_CallMessage<UnlockUpgradeWeaponRequestData> UnlockUpgradeWeaponSuccess = new();
    public readonly TED_CallMessage<int> ChooseUpgradeAll = new();
    public readonly TED_CallMessage<ModeType, int> ChooseModeAndMap = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_VoidMessage<E_MVF_UI_Layer> SetAsLastSibling = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();
    public readonly TED_VoidMessage<bool> LinkGoogle = new();
    public readonly TED_VoidMessage<bool> LinkGameCenter = new();
    public readonly TED_VoidMessage<int> ScrollTo = new();
}

/// <summary>Keeps one of the guide's rectangles on a control of another screen, wherever the window's shape or a list puts that.</summary>
public sealed class GuideTarget : Component
{
    /// <summary>The names of the controls that the guide points at.</summary>
    public const string Start = "Start", LevelOk = "LevelOk", Arsenal = "Arsenal", Rifle = "Weapon7", UpgradeAll = "Full",
        GoldUpgrade = "GoldUpgrade", Back = "Back", End = "GuideOk";

    public required string ControlName;

    /// <summary>Moves onto the topmost control of the name, and shrinks to nothing while none shows.</summary>
    public void Follow(SceneObject screens)
    {
        var rect = Object.Get<RectLayout>();
        var control = screens.FindAllInChildren<Control>().LastOrDefault(
            shown => shown.Object.Name == ControlName && shown.Object.FindInParents<Canvas>() is { Enabled: true });
        var place = control is null ? default : Around(control.Object, Object.Parent!);
        (rect.SizeDelta, rect.AnchoredPosition) = (place.Size, place.Center);
    }

    /// <summary>
    /// The control with whatever of it is drawn beyond its edge, such as a tag on its rim, so that the guide's frame runs round
    /// that rather than through it and the hole leaves it bright.
    /// </summary>
    private static Rect Around(SceneObject control, SceneObject space)
    {
        var bounds = control.Get<RectLayout>().BoundsIn(space);
        foreach (var drawn in control.FindAllInChildren<Graphic>())
        {
            if (drawn.Object.Find<RectLayout>() is { } part && part.BoundsIn(space) is { Width: > 0, Height: > 0 } seen)
            {
                bounds = Rect.FromCorners(Vector2.Min(bounds.Min, seen.Min), Vector2.Max(bounds.Max, seen.Max));
            }
        }

        return bounds;
    }
}
