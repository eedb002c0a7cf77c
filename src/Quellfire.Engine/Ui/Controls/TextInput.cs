/*
 * Edits one line of text for whichever input holds the static focus. Focus and Leave pass that
 * focus on, ReadKeys turns the frame's keys into edits and caret moves, and OnLateUpdate then lays
 * out the label, caret and selection from the result. Each change of the text goes through
 * Replace, which sets text and caret together and raises Changed. The caret is an index in UTF-16
 * units, kept by clicks and keys on the boundaries of whole text elements.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quellfire.Engine;

/// <summary>One line that the player types. While it has the focus, keys do nothing else.</summary>
public sealed class TextInput : Control
{
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.035f;
    private const float BlinkPeriod = 1;
    private const float CaretRoom = 4;

    [Authored] private string text = "";
    private int caret;
    private bool allChosen;
    private float lastKeyAt;
    private float repeatAt;

    public static TextInput? Focused { get; private set; }

    public UiEvent<string> Changed { get; } = new();

    /// <summary>Raised when the focus leaves, by Enter, Escape or a click elsewhere.</summary>
    public UiEvent<string> EditEnded { get; } = new();

    /// <summary>Raised by Enter only, before <see cref="EditEnded"/>.</summary>
    public UiEvent<string> Submitted { get; } = new();

    /// <summary>Spans a clipping parent, in which it slides to keep the caret in view.</summary>
    public required Label Label { get; set; }

    /// <summary>A child of the label, anchored to its left edge.</summary>
    public required Graphic Caret { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>Shows that Ctrl+A has chosen the whole text: a child of the label's clipping parent, drawn beneath the label.</summary>
    public Graphic? Selection { get; set; }

    /// <summary>0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool DigitsOnly { get; set; }

    /// <summary>Keeps the focus after Enter, for a chat.</summary>
    public bool StaysFocused { get; set; }

    /// <summary>Setting it raises <see cref="Changed"/>, if it does change.</summary>
    [AllowNull]
    public string Text { get => text; set => Replace(value ?? "", int.MaxValue); }

    public override bool IsChosen => Focused == this;

    public void Focus()
    {
        if (Focused != this && IsRunning && IsInteractable)
        {
            // The old input leaves first, so its EditEnded is raised before this one takes the
            // focus.
            Focused?.Leave();
            (Focused, caret, lastKeyAt, allChosen) = (this, text.Length, GameTime.Unscaled, false);
        }
    }

    public void Leave()
    {
        if (Focused == this)
        {
            // Cleared before the event, so a listener that calls Leave again does nothing.
            Focused = null;
            EditEnded.Invoke(text);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Accepts(pointer))
        {
            Focus();
            // Focus returns early when this input already has the focus, so the choice is dropped
            // here as well.
            allChosen = false;
            var x = Label.Layout.ScreenToLocal(pointer.Position).X - Label.Layout.Rect.X;
            // Takes the boundary nearest to the click: with offsets 0, 8 and 16, a click at 11
            // gives index 1. The end is added because only the starts of elements are listed, and
            // it leaves one candidate when the text is empty.
            caret = StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => Math.Abs(Label.OffsetOf(index) - x));
        }
    }

    internal void LeaveUnless(SceneObject? pressed)
    {
        if (pressed?.IsWithin(Object) != true)
        {
            Leave();
        }
    }

    internal void ReadKeys()
    {
        if (Input.IsHeld(Key.Control) && Input.WasPressed(Key.A))
        {
            (allChosen, caret, lastKeyAt) = (text.Length > 0, text.Length, GameTime.Unscaled);
        }

        if (Input.TypedText.Length > 0)
        {
            // The chosen text goes even if Insert then refuses all that was typed.
            ClearChoice();
            Insert(Input.TypedText);
        }

        // Typed text and editing keys are handled before Enter, so what arrives in the same frame
        // is part of what is submitted.
        ReadEditingKeys();
        if (Input.WasPressed(Key.Enter))
        {
            Input.Consume(Key.Enter);
            Submitted.Invoke(text);
            Leave();
            if (StaysFocused)
            {
                // Leaving and focusing again raises EditEnded for each Enter, and puts the caret
                // at the end of whatever text the listeners left.
                Focus();
            }
        }
        else if (Input.WasPressed(Key.Escape) || !IsInteractable)
        {
            Input.Consume(Key.Escape);
            // Escape keeps what was typed. An input that stops being interactable loses its focus
            // the same way.
            Leave();
        }
    }

    protected override void OnLateUpdate()
    {
        Label.Text = text;
        Placeholder?.Enabled = text.Length == 0;
        // Counted from the last key, so the caret shows for the first half second after each one
        // and does not blink out during typing.
        Caret.Enabled = IsChosen && (GameTime.Unscaled - lastKeyAt) % BlinkPeriod < BlinkPeriod / 2;
        var offset = IsChosen ? Label.OffsetOf(caret) : 0;
        Caret.Layout.AnchoredPosition = new(offset, 0);
        // In a parent 200 wide, a caret at 250 slides the label by 200 - 4 - 250 = -54; one at 100
        // leaves it at 0.
        var slide = IsChosen ? Math.Min(Label.Layout.Parent!.Size.X - CaretRoom - offset, 0) : 0;
        Label.Layout.SetOffsets(new(slide, 0), default);
        if (Selection is not null)
        {
            // Also forgets the choice once the focus is gone. The selection is not a child of the
            // label, so it needs the slide for itself.
            Selection.Enabled = allChosen &= IsChosen;
            Selection.Layout.AnchoredPosition = new(slide, 0);
            Selection.Layout.SizeDelta = Selection.Layout.SizeDelta with { X = Label.OffsetOf(text.Length) };
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Drops the focus without raising EditEnded.
        Focused = Focused == this ? null : Focused;
    }

    /// <summary>Deletes the chosen text, as a key that writes or erases does.</summary>
    private void ClearChoice()
    {
        if (allChosen)
        {
            allChosen = false;
            Replace("", 0);
        }
    }

    private void ReadEditingKeys()
    {
        // Finds the element boundaries on either side of the caret, so that a letter with its
        // combining accent is erased or stepped over as one. In "abc" with the caret at 1 they are
        // 0 and 2. At either end the boundary is the caret itself, and erasing there changes
        // nothing.
        var (previous, next) = (0, text.Length);
        for (var index = 0; index < text.Length; index += StringInfo.GetNextTextElementLength(text, index))
        {
            previous = index < caret ? index : previous;
            next = index > caret ? Math.Min(next, index) : next;
        }

        if (allChosen && (Repeats(Key.Backspace) || Repeats(Key.Delete)))
        {
            ClearChoice();
        }
        else if (Repeats(Key.Backspace))
        {
            Replace(text[..previous] + text[caret..], previous);
        }
        else if (Repeats(Key.Delete))
        {
            Replace(text[..caret] + text[next..], caret);
        }
        else if ((Repeats(Key.Left) ? previous : Repeats(Key.Right) ? next : Repeats(Key.Home) ? 0 : Repeats(Key.End) ? text.Length : -1)
            is >= 0 and var moved)
        {
            (caret, allChosen) = (moved, false);
        }
    }

    private bool Repeats(Key key)
    {
        var fresh = Input.WasPressed(key);
        if (!fresh && !(Input.IsHeld(key) && GameTime.Unscaled >= repeatAt))
        {
            return false;
        }

        lastKeyAt = GameTime.Unscaled;
        // The keys share one timer: a key pressed at 2.0 repeats from 2.4, then at least 0.035
        // seconds apart and at most once a frame.
        repeatAt = lastKeyAt + (fresh ? RepeatDelay : RepeatInterval);
        return true;
    }

    private void Insert(string typed)
    {
        var accepted = "";
        foreach (var character in typed.EnumerateRunes())
        {
            // The limit counts UTF-16 units, so a character that needs two is skipped when one is
            // left, while a later single one still fits. Only typing is limited, not setting Text.
            var fits = CharacterLimit <= 0 || text.Length + accepted.Length + character.Utf16SequenceLength <= CharacterLimit;
            var allowed = DigitsOnly ? character.Value is >= '0' and <= '9' : !System.Text.Rune.IsControl(character);
            accepted += fits && allowed ? character.ToString() : "";
        }

        lastKeyAt = GameTime.Unscaled;
        Replace(text.Insert(caret, accepted), caret + accepted.Length);
    }

    private void Replace(string newText, int newCaret)
    {
        var changes = newText != text;
        (text, caret) = (newText, Math.Min(newCaret, newText.Length));
        // Text and caret are both in place before listeners run, so they may read or set Text.
        // Outside a scene the change is silent.
        if (changes && Object?.Scene is not null)
        {
            Changed.Invoke(text);
        }
    }
}
