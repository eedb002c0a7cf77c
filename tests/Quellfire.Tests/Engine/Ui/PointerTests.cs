/*
 * Checks how mouse, touch, keys and typed text reach the controls: buttons, scroll views, virtual
 * buttons, the joystick, toggles and text fields. Each test shows a page, queues input in
 * InputFeed and steps frames to have it handled, often through the Click, Tap and Drag helpers,
 * which do both. Listeners are attached to the shown copy, since that is what receives the input.
 * Some tests queue several inputs before one Step on purpose, so that they are handled in the same
 * frame.
 */
using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class PointerTests : UiTest
{
    /// <summary>
    /// The centre of a 1280 x 720 screen, where a control without a set place is expected.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    public static TheoryData<string, bool> Obstacles => new()
    {
        { "none", true }, { "see-through cover", true }, { "cover", false }, { "clipped", false }, { "disabled", false },
        { "disabled group", false }, { "group lets through", false }, { "canvas off", false }, { "dispatcher off", false },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void AKeyPressesAButtonExactlyWhenAClickDoes(string obstacle, bool presses)
    {
        // The frame stands 300 to the right and the button 300 back to the left of it, so the
        // button is in the middle of the screen and wholly outside its 10-pixel frame. Clipping
        // the frame therefore hides the button completely.
        var frame = Page.Box().Sized(10).At(Align.Center, 300);
        var button = frame.Button().At(Align.Center, -300).OnKey(Key.R);
        // The arms are run for their effect on the page, before it is packed, and the value is not
        // used. The black overlay lets input through while the clear one blocks it, so colour
        // plays no part. A misspelt name falls to the last arm and tests a button without any
        // obstacle.
        object? _ = obstacle switch
        {
            "see-through cover" => Page.Overlay(null, Color.Black),
            "cover" => Page.Overlay(null, Color.Clear).Blocking(),
            "clipped" => frame.Clipped(),
            "disabled" => button.Interactable = false,
            "disabled group" => frame.Fader().Interactable = false,
            "group lets through" => frame.Fader().CatchesPointer = false,
            "canvas off" => frame.Object.Add(new Canvas { Enabled = false }),
            "dispatcher off" => Page.Object.Add(new InputDispatcher { Enabled = false }),
            _ => null,
        };
        var clicks = 0;
        ShowPage().FindInChildren<Button>()!.Clicked.AddListener(() => clicks++);

        Click(Middle);
        Assert.Equal(presses ? 1 : 0, clicks);
        Tap(Key.R);
        // The count goes on from the click, so a key that works brings it to 2.
        Assert.Equal(presses ? 2 : 0, clicks);
    }

    [Fact]
    public void DraggingAListScrollsItAndDoesNotClickTheRow()
    {
        var list = Page.Box().Sized(200).ScrollList();
        list.Content.Button().Height(1000);
        var page = ShowPage();
        page.FindInChildren<Button>()!.Clicked.AddListener(() => Assert.Fail("The row was clicked."));

        // The pointer rests for 52 frames before the release, so the offset is the dragged
        // distance alone.
        Drag(Middle, new(0, 50), framesHeld: 50);

        Assert.Equal(50, page.FindInChildren<ScrollView>()!.Offset.Y, tolerance: 1f);
    }

    [Fact]
    public void AHeldVirtualButtonIsLetGoWhenItsControlDisappears()
    {
        Page.HudButton(Icons.Bullet, Key.MouseLeft).Object.Add(new VirtualButton { ButtonName = "Fire" });
        var page = ShowPage();
        // The pointer is never moved onto the control: with the cursor captured, the mouse button
        // acts as the control's key.
        Input.CursorCaptured = true;

        InputFeed.Press(Key.MouseLeft);
        Step();
        Assert.True(VirtualInput.IsHeld("Fire") && VirtualInput.WasPressed("Fire"));

        // No frame is stepped before the check, so switching the page off must itself let the
        // button go.
        page.Active = false;
        Assert.False(VirtualInput.IsHeld("Fire"));
    }

    [Fact]
    public void TheStickFollowsKeysAndDragsAndSpringsBack()
    {
        var pad = Page.Picture(null).Sized(200).Blocking();
        pad.Object.Add(new Joystick { Base = pad.Layout(), Stick = pad.Box().Sized(40), Range = 50 });
        ShowPage();

        InputFeed.Press(Key.S);
        Step();
        Assert.Equal(-1, VirtualInput.Axis("Vertical"));

        // S is still held, yet the vertical axis must read 0: the touch takes over from the keys.
        // Its 25 pixels of the range of 50 give 0.5.
        InputFeed.TouchAt(0, Middle + new Vector2(25, 0));
        Step();
        Assert.Equal((0.5f, 0f), (VirtualInput.Axis("Horizontal"), VirtualInput.Axis("Vertical")));

        InputFeed.Lift(0);
        InputFeed.ReleaseAll();
        Step();
        Assert.Equal((0f, 0f), (VirtualInput.Axis("Horizontal"), VirtualInput.Axis("Vertical")));
    }

    [Fact]
    public void InAGroupTheOldToggleGoesOffFirstAndOnlyRealChangesAreRaised()
    {
        var tabs = Page.Tabs();
        tabs.Tab(null, on: true).Named("a");
        tabs.Tab(null).Named("b");
        var page = ShowPage();
        var (toggles, heard) = (page.FindAllInChildren<Toggle>(), new List<string>());
        Array.ForEach(toggles, toggle => toggle.Changed.AddListener(on => heard.Add($"{toggle.Object.Name} {on}")));

        // "a" is already on, so this raises nothing, and neither does the click on "b" once "b" is
        // on. Only the assignment between them is heard.
        toggles[0].IsOn = true;
        toggles[1].IsOn = true;
        Click(BoundsOf(page, "b").Center);

        Assert.Equal(["a False", "b True"], heard);
    }

    [Fact]
    public void ATextFieldEditsWholeCharactersAndKeepsEscapeToItself()
    {
        Page.TextInput();
        var field = ShowPage().FindInChildren<TextInput>()!;
        string? ended = null;
        field.EditEnded.AddListener(text => ended = text);

        Click(Middle);
        InputFeed.Type("a😀c");
        // The caret moves to before "c", and Backspace must then remove both UTF-16 halves of the
        // emoji, leaving "ac" with the caret between.
        Tap(Key.Left);
        Tap(Key.Backspace);
        InputFeed.Type("b\n");
        // Queued in the same frame as the line break, Escape must stay hidden from the rest of the
        // game even though editing ends in that frame.
        InputFeed.Press(Key.Escape);
        Step();

        Assert.Equal("abc", ended);
        Assert.False(Input.WasPressed(Key.Escape));
    }

    [Theory]
    [InlineData("x", "x")] // typed over
    [InlineData("\b", "")] // erased
    [InlineData("\u2190x", "Adxa")] // given up by an arrow
    public void CtrlAChoosesTheWholeText(string then, string expected)
    {
        Page.TextInput();
        var field = ShowPage().FindInChildren<TextInput>()!;
        Click(Middle);
        InputFeed.Type("Ada");
        Step();
        InputFeed.Press(Key.Control);
        Tap(Key.A);
        // Control is let go first, so that the strokes below are plain ones and not shortcuts.
        InputFeed.Release(Key.Control);
        Step();
        Assert.True(field.Selection!.Enabled);

        // The backspace and arrow characters stand for key taps, and the others are typed. After
        // the arrow the caret is one place left of the end, between "d" and "a", so "x" gives
        // "Adxa".
        foreach (var stroke in then)
        {
            if (stroke == '\b')
            {
                Tap(Key.Backspace);
            }
            else if (stroke == '\u2190')
            {
                Tap(Key.Left);
            }
            else
            {
                InputFeed.Type($"{stroke}");
            }
        }

        Step();
        Assert.Equal(expected, field.Text);
        Assert.False(field.Selection.Enabled);
    }
}
