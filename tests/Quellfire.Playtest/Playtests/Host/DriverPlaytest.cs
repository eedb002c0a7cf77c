/*
 * Checks how the playtest driver clicks, drags and sees, on a scrolling list built in code. Play
 * records the names of clicked rows through listeners, and its steps build on one another: the
 * drag starts where the last click left the list, and the advert is then shown over it.
 */
namespace Quellfire.Playtest;

/// <summary>The driver's pointer, on a list longer than its frame.</summary>
public sealed class DriverPlaytest : Playtest
{
    private const int Rows = 30;
    private const float RowHeight = 50;

    public override string Summary => "The driver scrolls to what it is to click, and sees only what shows";

    protected override void Play()
    {
        LoadScene(ListScene());
        List<string> clicked = [];
        foreach (var button in Scenes.FindAll<Button>())
        {
            button.Clicked.AddListener(() => clicked.Add(button.Object.Name));
        }

        Step("Rows out of sight are scrolled to");
        // At the top, the frame of 400 shows rows 0 to 7 at 50 each, so Entry 25 is neither seen
        // nor clickable until something scrolls to it.
        Check(Sees("Entry 1") && !Sees("Entry 25") && !CanClick("Row25"));
        // Names the row by its label in capitals, and the next click goes by object path. Row2 has
        // scrolled out by then, so the list must also scroll back.
        Click("ENTRY 25");
        Click("Content/Row2");

        Step("A drag scrolls and does not click");
        var before = Find<ScrollView>().Offset;
        Drag("Row2", by: new Vector2(0, 100));
        Check(Find<ScrollView>().Offset != before);
        // Compared after the drag, so that a click raised by the drag would show up as a third
        // name.
        CheckEqual("Row25 Row2", string.Join(' ', clicked));
        CheckLabelsFit();

        Step("An advert's card keeps the pointer from what lies behind it");
        var video = Services.Adverts.Rewarded("video");
        video.Load();
        Until(() => video.IsReady);
        video.Show();
        Seconds(1);
        Check(Sees("Quellfire") && !Sight.Clickables().Any());
        Shot("advert");
        Click("Row5");
    }

    private static SceneObject ListScene()
    {
        var scene = new SceneObject("List");
        var canvas = Box(scene, "Canvas", Vector2.Zero, Vector2.Zero);
        canvas.Add(new Canvas());
        var frame = Box(canvas, "Frame", Vector2.Zero, new Vector2(300, 400));
        frame.Add(new ClipMask());
        // The content is 1500 high, so its centre sits at (400 - 1500) / 2 = -550 and its top at
        // -550 + 750 = 200, level with the frame's top.
        var content = Box(frame, "Content", new Vector2(0, (400 - Rows * RowHeight) / 2), new Vector2(300, Rows * RowHeight));
        frame.Add(new ScrollView { Content = content.Get<RectLayout>() });
        for (var index = 0; index < Rows; index++)
        {
            // Row0 lies at 14.5 * 50 = 725 and reaches the content's top edge at 750; Row29 lies
            // at -725.
            var row = Box(content, $"Row{index}", new Vector2(0, ((Rows - 1) / 2f - index) * RowHeight), new Vector2(300, RowHeight));
            row.Add(new Button { Image = row.Add(new Image { Color = Color.Grey, CatchesPointer = true }) });
            Box(row, "Label", Vector2.Zero, new Vector2(280, RowHeight)).Add(new Label { Text = $"Entry {index}" });
        }

        return scene;
    }

    private static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var box = parent.AddChild(name);
        var rect = box.Add(new RectLayout());
        (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
        return box;
    }
}
