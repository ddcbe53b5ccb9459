/*
 * Edits one line of text while the field holds the app's single keyboard focus, which is shared
 * state, so taking it ends the edit of the previous holder. Each frame the focused field handles
 * one kind of input: losing focus, then typed text, then a pressed key. Edits go through Text,
 * whose silent setter limits the length, places the caret and updates the label before Changed is
 * raised.
 */
using System.Globalization;

namespace Teefolk.Engine;

/// <summary>
/// A line of text that the player types or pastes. A click gives it the keyboard; a press elsewhere takes it away.
/// </summary>
public sealed class TextField : Control, IClickHandler
{
    private const float BlinkSeconds = 0.5f;

    private string text = "";
    private int caret;
    private float lastKeyTime;

    public event Action<string>? Changed, EditEnded, Submitted;

    /// <summary>Some field of the app has the keyboard, so keys are not shortcuts.</summary>
    public static bool AnyHasFocus => App.Shared<Statics>().Focused is not null;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Graphic? Placeholder { get; init; }

    /// <summary>A child of the label.</summary>
    public Graphic? Caret { get; init; }
    public int MaxLength { get; set; } = 200;
    public bool HasFocus => App.Shared<Statics>().Focused == this;

    public string Text
    {
        get => text;
        set
        {
            string before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    public void SetSilently(string value)
    {
        // The caret keeps its distance from the end, so it stays put when a listener strips what was just typed.
        int fromEnd = text.Length - caret;
        // A cut between the two halves of a surrogate pair would leave a broken character, so it
        // then falls one place earlier.
        text = value.Length <= MaxLength ? value : value[..(char.IsLowSurrogate(value[MaxLength]) ? MaxLength - 1 : MaxLength)];
        // This also moves the caret for edits: in "abcd" with the caret at 2, inserting "x" leaves
        // 2 characters after it, so it lands at 3.
        caret = Math.Max(0, text.Length - fromEnd);
        Label.Text = text;
    }

    public void Focus()
    {
        // The old holder must end its edit before the focus moves, because EndEdit does nothing
        // for a field without focus.
        App.Shared<Statics>().Focused?.EndEdit();
        App.Shared<Statics>().Focused = this;
        (caret, lastKeyTime) = (text.Length, Time.RealNow);
    }

    public void EndEdit()
    {
        if (!HasFocus)
            return;
        // Cleared before the event, so listeners see the field without focus and a repeated
        // EndEdit returns at once.
        App.Shared<Statics>().Focused = null;
        EditEnded?.Invoke(text);
    }

    protected override void OnCreate() => Label.RichText = false;

    protected override void OnDisable() => EndEdit();

    protected internal override void OnFrame()
    {
        if (HasFocus)
            ReadInput();

        Placeholder?.Visible = text.Length == 0 && !HasFocus;
        // Counting from the last key keeps the caret lit while typing: 0.2 s after a key it shows,
        // at 0.7 s it is hidden, at 1.2 s it shows again.
        Caret?.Visible = HasFocus && (Time.RealNow - lastKeyTime) % (2 * BlinkSeconds) < BlinkSeconds;
        if (Caret is { Visible: true })
            Caret.LocalPosition = Caret.LocalPosition with { X = Label.PositionAfter(caret) };
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!IsUsable || HasFocus) return;
        Focus();
        AnnounceOperated();
    }

    private void ReadInput()
    {
        if (!IsUsable || (Input.PointerDown && !this.Rect.ContainsScreenPoint(Input.Pointer)))
            EndEdit();
        else if (Input.TypedText.Length > 0)
            Insert(Input.TypedText);
        else if (Input.PressedKey is { } key)
            Press(key);
    }

    private void Press(Key key)
    {
        lastKeyTime = Time.RealNow;
        // Steps go by whole text elements, so an accent is never parted from its letter. At the
        // start of the text this yields 0.
        int previous = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        int next = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Backspace: Text = text.Remove(previous, caret - previous); break;
            // Steps over the next element and then removes it as Backspace would: "abc" with the
            // caret at 1 becomes "ac" with the caret at 1 again. At the end of the text next
            // equals caret and nothing happens.
            case Key.Delete when next > caret:
                caret = next;
                Press(Key.Backspace);
                break;
            case Key.Left: caret = previous; break;
            case Key.Right: caret = next; break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = text.Length; break;
            case Key.Paste: Insert(Device.Current.Clipboard.Trim()); break;
            case Key.Escape: EndEdit(); break;
            case Key.Enter:
                // The edit ends first, so EditEnded comes before Submitted.
                EndEdit();
                Submitted?.Invoke(text);
                break;
        }
    }

    private void Insert(string typed)
    {
        lastKeyTime = Time.RealNow;
        // In a full field an insertion would push the last characters off the end, so it is
        // refused.
        if (text.Length < MaxLength)
            Text = text.Insert(caret, string.Concat(typed.Where(character => !char.IsControl(character))));
    }

    private sealed class Statics
    {
        public TextField? Focused;
    }
}
