namespace Quellfire.Playtest;

// Keys struck on the display's keyboard, and how soon the name field shows them.
public sealed partial class FeelPlaytest
{
    private void TypeTheName(C_CreateNameRegion screen)
    {
        var field = screen.Nickname;
        Click(field);
        FocusTheWindow();
        Retype(field, "");

        var frames = FramesToShow(field, "q", () => Strike("q"));
        Console.WriteLine($"         a typed character shows in frame {frames}");
        Check(frames <= MostFramesToShow, $"a typed character shows within {MostFramesToShow} frames, not {frames}");

        frames = FramesToShow(field, "", () => Strike("BackSpace"));
        Console.WriteLine($"         Backspace shows in frame {frames}");
        Check(frames <= MostFramesToShow, $"a key press shows within {MostFramesToShow} frames, not {frames}");

        // As fast as anyone types: each key is down for a frame, the next goes down before the last is up.
        foreach (var letter in "Ada")
        {
            StrikeKeyOf(letter);
        }

        Check(FramesToShow(field, "Ada", () => { }) <= MostFramesToShow, "a name typed quickly shows at once");

        Step("Ctrl+A and a new name over the old");
        RealInput.Key("Control_L", down: true);
        Strike("a");
        RealInput.Key("Control_L", down: false);
        DrawnFrame();
        DrawnFrame();
        Shot("all of the name chosen");
        foreach (var letter in "Ida")
        {
            StrikeKeyOf(letter);
        }

        Check(FramesToShow(field, "Ida", () => { }) <= MostFramesToShow, "the new name stands in place of the old");
    }

    /// <summary>Strikes one key; the frame after it goes down it comes up again.</summary>
    private void Strike(string key)
    {
        RealInput.Key(key, down: true);
        RealInput.Key(key, down: false);
    }

    private void StrikeKeyOf(char letter)
    {
        var shifted = char.IsUpper(letter);
        if (shifted)
        {
            RealInput.Key("Shift_L", down: true);
        }

        Strike(char.ToLowerInvariant(letter).ToString());
        if (shifted)
        {
            RealInput.Key("Shift_L", down: false);
        }

        DrawnFrame();
    }

    /// <summary>In how many frames after the action the field shows the text; 0 when it did already.</summary>
    private int FramesToShow(TextInput field, string text, Action action)
    {
        action();
        var frames = 0;
        for (; field.Label.Text != text && frames < 30; frames++)
        {
            DrawnFrame();
        }

        return field.Label.Text == text ? frames : int.MaxValue;
    }
}
