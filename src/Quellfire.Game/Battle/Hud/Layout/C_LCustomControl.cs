/*
 * Lets the player rearrange the battle controls on a screen of copies and keeps the outcome for
 * the battle. The layer finds its component, which loads the stored layout into the copies when it
 * is created. A press selects an element by name, and the two sliders then fade and scale
 * whichever element bears that name. Saving stores the copies, closes the screen and tells the
 * listeners of Config that the layout has changed, whereas closing by the button only asks to be
 * hidden.
 */
namespace Quellfire.Game;

/// <summary>The layout editor's screen.</summary>
public sealed class E_LCustomControl : E_MVF_UI_Layer
{
    /// <summary>
    /// Null until SocketLink has run, so nothing may use it before then.
    /// </summary>
    public C_LCustomControl C_LCustomControl = null!;

    public override void SocketLink() => C_LCustomControl = Object.Get<C_LCustomControl>();

    public override void SocketUnlink() { }
}

/// <summary>The editor only ever asks to be closed.</summary>
public sealed class SocketO_LCustomControll : SocketO_Layer;

/// <summary>Lets the player move, resize and fade copies of the battle's controls, and stores the result.</summary>
public sealed class C_LCustomControl : MVF_UIComponent, IPointerDownHandler
{
    public const string BackdropName = "Background";

    /// <summary>An image with this in its name keeps its colour when its control is selected.</summary>
    public const string UntintedMark = "_Skip";

    /// <summary>
    /// The screen does not close itself: it publishes HideThis here, and whoever opened it has to
    /// listen and take it down.
    /// </summary>
    public readonly SocketO_LCustomControll SocketO = new();

    public required Button CloseBtn;

    /// <summary>The copies of the battle's controls. Of the skill symbols within the symbols row, only the top-three one is
    /// stored: the others are shown as they stand in battle.</summary>
    public required RectLayout zooms;
    public required RectLayout zoomXs;
    public required RectLayout healthKits;
    public required RectLayout moveControls;
    public required RectLayout move2Controls;
    public required RectLayout fireControls;
    public required RectLayout fire2Controls;
    public required RectLayout fire3Controls;
    public required RectLayout fireRocketControls;
    public required RectLayout crouch;
    public required RectLayout changeWeapon;
    public required RectLayout skill;
    public required RectLayout headShotSkill;
    public required RectLayout eyeShotSkill;
    public required RectLayout birdShotSkill;
    public required RectLayout heartShotSkill;
    public required RectLayout revengerSkill;
    public required RectLayout mulKillSkill;
    public required RectLayout top1Skill;
    public required RectLayout top2Skill;
    public required RectLayout top3Skill;
    public required RectLayout hit3Skill;
    public required RectLayout wallSkill;
    public required RectLayout skill1;
    public required RectLayout skill2;
    public required RectLayout skill3;
    public required RectLayout skill4;
    public required RectLayout callSupport;
    /// <summary>
    /// Searched and tinted together with controls. An element in neither list cannot be selected
    /// and is passed over by the default buttons, even if its position is stored.
    /// </summary>
    public required List<DragElement> eidts;
    public required List<AreaDragElement> controls;
    public required Button defaultLeftButton;
    public required Button defaultRightButton;
    public required Button saveButton;
    public required Slider alphaSlider;
    public required Slider scaleSlider;
    public required SceneObject alphaSliderObj;
    public required SceneObject scaleSliderObj;

    /// <summary>The left-hand and right-hand groups, then the page shown first and the other page.</summary>
    public required SceneObject[] ControllGroups;
    public Color selectColor = Color.White;
    public required Label androidVersionCode;

    /// <summary>
    /// The name of the object last pressed, which need not be an element. Names must differ between
    /// elements: if two share one, both are tinted, but the sliders change only the first, with
    /// eidts searched before controls.
    /// </summary>
    private string currentItem = "";

    private IEnumerable<DragElement> Elements => eidts.Concat(controls);

    /// <summary>The copies, with the keys they are stored under.</summary>
    private MovableControls Layout => new()
    {
        zooms = zooms,
        zoomXs = zoomXs,
        healthKits = healthKits,
        moveControls = moveControls,
        move2Controls = move2Controls,
        fireControls = fireControls,
        fire2Controls = fire2Controls,
        fire3Controls = fire3Controls,
        fireRocketControls = fireRocketControls,
        crouch = crouch,
        changeWeapon = changeWeapon,
        top3Skill = top3Skill,
        skill1 = skill1,
        skill2 = skill2,
        skill3 = skill3,
        skill4 = skill4,
        callSupport = callSupport,
        skill = skill,
    };

    /// <summary>
    /// Null when the last press hit no element, for instance the backdrop; the slider handlers then
    /// do nothing.
    /// </summary>
    private SceneObject? Selected => Elements.FirstOrDefault(element => element.Object.Name == currentItem)?.Object;

    /// <summary>
    /// ControllGroups needs at least four entries, as 0 and 1 are the hands and 2 and 3 the pages.
    /// </summary>
    public override void OnComponentAwake()
    {
        androidVersionCode.Text = $"v{Config.VCode} {Config.LocalCollectionVersion}";
        ControllGroups[2].Active = true;
        ControllGroups[3].Active = false;
    }

    public override void SocketLink()
    {
        Links.OnClick(CloseBtn, HideThis);
        Links.OnClick(defaultLeftButton, HandleLeftDefaultClick);
        Links.OnClick(defaultRightButton, HandleRightDefaultClick);
        Links.OnClick(saveButton, HandleSaveClick);
        Links.OnChange(alphaSlider.Changed, HandleAlphaChange);
        Links.OnChange(scaleSlider.Changed, HandleScaleChange);
    }

    public override void OnComponentCreate()
    {
        LoadPlayUIFromSaved();
    }

    public override void OnComponentUpdate() { }

    // The listeners go with the links, which are undone right after this.
    public override void SocketUnlink() { }

    // The socket table is released right after this.
    public override void OnComponentDestroy() { }

    public void LoadPlayUIFromSaved()
    {
        // Layout builds a new MovableControls on each use, but around the same rects, so loading
        // here and storing later act on the same copies.
        Layout.LoadEditorFromSaved();
        MovableControls.ShowChosenGroup(ControllGroups, active: true);
    }

    /// <summary>
    /// This method and the ones below it only pass on to MovableControls, so a change to how a
    /// layout is stored belongs there.
    /// </summary>
    public static void GetItemUIFromSaved(RectLayout rect, ControlKeys keys) => MovableControls.GetItemUIFromSaved(rect, keys);

    public static void SetItemUIFromSaved(RectLayout rect, ControlKeys keys) => MovableControls.SetItemUIFromSaved(rect, keys);

    public static string SerializeVector2(float x, float y) => MovableControls.SerializeVector2(x, y);

    public static Vector2 DeserializeVector2(string text) => MovableControls.DeserializeVector2(text);

    public static Vector2 getVector2(string text) => MovableControls.getVector2(text);

    public void HideThis() => SocketO.HideThis.Publish();

    public void OnPointerDown(PointerEvent pointer)
    {
        // Set before the sliders are moved in UpdateSelect, so that a change reported by a slider
        // lands on the element just pressed and not on the one before it.
        currentItem = pointer.Target?.Name ?? "";
        if (currentItem == BackdropName)
        {
            alphaSliderObj.Active = scaleSliderObj.Active = false;
        }

        // Both lists are gone through on every press, since the element that loses its tint may be
        // in the other list than the one that gains it.
        UpdateSelect(eidts);
        UpdateSelect(controls);
    }

    /// <summary>
    /// An element without a FadeGroup ignores the value; its alpha slider is hidden on selection
    /// for the same reason.
    /// </summary>
    public void HandleAlphaChange(float value) => Selected?.Find<FadeGroup>()?.Alpha = value;

    /// <summary>
    /// One value sets the scale of every axis, which is why reading X alone is enough when the
    /// slider is set from an element.
    /// </summary>
    public void HandleScaleChange(float value) => Selected?.LocalScale = new(value);

    public void HandleLeftDefaultClick() => ResetAll(left: true, element => element.ResetLeftCoordinatePosition());

    public void HandleRightDefaultClick() => ResetAll(left: false, element => element.ResetRightCoordinatePosition());

    public void HandleSaveClick()
    {
        // Positions, scales and fades live only in the copies until this call, so leaving by the
        // close button stores none of them.
        Layout.Store();

        // Written at once: a phone that ends the game in the background gives it no orderly stop, and the layout would be lost.
        StoredSettings.Save();
        HideThis();
        // Raised last, so that a listener that reads the stored layout finds the new one.
        Config.OnCustomControlChange.Invoke();
    }

    /// <summary>
    /// Moves the sliders to the selected element's own values and recolours the images of all given
    /// elements, which also clears an earlier selection.
    /// </summary>
    private void UpdateSelect(IEnumerable<DragElement> elements)
    {
        foreach (var element in elements.Select(each => each.Object))
        {
            var isSelected = element.Name == currentItem;
            if (isSelected)
            {
                var group = element.Find<FadeGroup>();
                alphaSliderObj.Active = group is not null;
                scaleSliderObj.Active = true;
                // Without a fade group the slider keeps its value; it is hidden then anyway.
                alphaSlider.Value = group?.Alpha ?? alphaSlider.Value;
                scaleSlider.Value = element.LocalScale.X;
            }

            // The first image found is passed over: of three images the second and third are
            // tinted, and an element with a single image shows no tint at all.
            foreach (var image in element.FindAllInChildren<Image>().Skip(1))
            {
                if (image.Sprite is not null && !image.Object.Name.Contains(UntintedMark))
                {
                    // Deselecting paints white and does not restore an earlier colour, so an image
                    // with a colour of its own needs the mark in its name.
                    image.Color = isSelected ? selectColor : Color.White;
                }
            }
        }
    }

    /// <summary>
    /// Puts every element back to the default place for one hand, whether selected or not, and sets
    /// both sliders to 1, full size and full opacity.
    /// </summary>
    private void ResetAll(bool left, Action<DragElement> reset)
    {
        foreach (var element in Elements)
        {
            reset(element);
        }

        scaleSlider.Value = 1;
        alphaSlider.Value = 1;
        // With left true, group 0 is shown and group 1 hidden; with false it is the reverse, so
        // one hand's group is visible at a time.
        ControllGroups[0].Active = left;
        ControllGroups[1].Active = !left;
        // The choice of hand goes to Config on the click itself, while the positions wait for
        // HandleSaveClick.
        Config.SetLeftControl(left);
    }
}
