/*
 * Sets a label and a value box side by side, and builds the text and number fields on that. A
 * click gives the line the keyboard; TakeTyping then edits the text and lets it through to Text,
 * which raises Changed, only if Accepts agrees. NumberField overrides what is accepted, and has
 * the first typing after a click replace the whole text.
 */
using System.Globalization;

namespace Purrloom.Engine.Overlays;

/// <summary>A label, and after it a box with a value that the user can change.</summary>
public abstract class Field : Widget
{
    private protected Field(string label, TextWidget box)
    {
        Style = new() { Direction = Direction.Row, AlignItems = Align.Center, Margin = Edges.Of(4, 3) };
        Add(Label = new() { Text = label, IsShown = label != "", Style = new() { Margin = new(Right: 12) } });
        Add(Box = box.Styled(style => style with
        {
            Flex = 1,
            Padding = Edges.Of(12, 3),
            Background = Palette.Well,
            Border = 2,
            Radius = 8,
        }));
    }

    public TextWidget Label { get; }

    public TextWidget Box { get; }

    public override string Caption => Label.IsShown ? Label.Text : Box.Text;
}

public class TextField : Field
{
    public TextField(string label = "")
        : base(label, new InputLine()) => Clicked += () =>
        {
            Input.KeyboardOwner = Line;
            Line.IsMarked = IsReplacedByTyping;
        };

    public event Action<string>? Changed;

    public string Text
    {
        get => Box.Text;
        set
        {
            // An equal text raises nothing, so a handler may write the same text back without a
            // loop. Setting Text from code does not go through Accepts.
            if (value == Box.Text)
                return;

            Box.Text = value;
            Changed?.Invoke(value);
        }
    }

    private protected virtual bool IsReplacedByTyping => false;

    private InputLine Line => (InputLine)Box;

    internal void TakeTyping()
    {
        // Without this return, a marked text would be edited from nothing in a frame with no
        // typing, and so be wiped.
        if (Input.TypedText.Length == 0 && !Input.Keys.Contains(Key.Backspace))
            return;

        // A marked text counts as empty, so typing 5 over a marked "0" gives "5" and not "05". A
        // refused edit leaves both the text and the mark alone.
        if (TextInput.Edit(Line.IsMarked ? "" : Text) is var edited && Accepts(edited))
            (Text, Line.IsMarked) = (edited, false);
    }

    private protected virtual bool Accepts(string text) => true;
}

/// <summary>A field that takes only what is a number, or the beginning of one.</summary>
public sealed class NumberField<T> : TextField
    where T : struct, INumber<T>
{
    public NumberField(string label = "")
        : base(label) => Text = "0";

    /// <summary>Zero while the text is not yet a number.</summary>
    public T Value => Parse(Text) ?? T.Zero;

    private protected override bool IsReplacedByTyping => true;

    /// <summary>
    /// The added zero lets through a number's beginning: "-" is tried as "-0", and an emptied box
    /// as "0".
    /// </summary>
    private protected override bool Accepts(string text) => (Parse(text) ?? Parse(text + "0")) is not null;

    /// <summary>
    /// The invariant culture reads a comma as a thousands separator, which would turn "1,5" into 15
    /// for a floating-point type.
    /// </summary>
    private static T? Parse(string text) => !text.Contains(',')
        && T.TryParse(text, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number) ? number : null;
}
