using System.Globalization;

namespace Purrloom.Engine;

/// <summary>A single line of typed text. It takes the keyboard when it is clicked.</summary>
public sealed class TextInput : Control
{
    private const int LongestText = 200;

    public event Action<string>? Submitted;

    /// <summary>Where the text is shown.</summary>
    public Label? Label { get; set; }

    /// <summary>Blinks after the text while typing. It is a child of the label, anchored to its left edge.</summary>
    public SceneObject? Caret { get; set; }

    public string Text { get; set; } = "";

    /// <summary>Shows dots in place of the characters.</summary>
    public bool IsSecret { get; set; }

    public bool HasKeyboard => Input.KeyboardOwner == this;

    /// <summary>The text after this frame's typing, which always happens at its end.</summary>
    public static string Edit(string text)
    {
        foreach (var key in Input.Keys)
        {
            if (key == Key.Backspace && text.Length > 0)
                text = text[..StringInfo.ParseCombiningCharacters(text)[^1]];
        }

        return Input.TypedText.Length == 0 || text.Length >= LongestText
            ? text
            : text + Input.TypedText.ReplaceLineEndings("");
    }

    public void TakeKeyboard() => Input.KeyboardOwner = this;

    protected override void OnClicked() => TakeKeyboard();

    protected override void OnUpdate()
    {
        if (HasKeyboard)
        {
            Text = Edit(Text);
            if (Input.Keys.Contains(Key.Enter))
                Submitted?.Invoke(Text);
        }

        if (Label is null)
            return;

        Label.Text = IsSecret ? new string('•', Text.Length) : Text;
        Caret?.Active = HasKeyboard && Clock.UnscaledTime % 1 < 0.6f;
        Caret?.AnchoredPosition = new Vector2(Label.Layout.Width + 6, 0);
    }

    protected override void OnDisabled()
    {
        if (HasKeyboard)
            Input.KeyboardOwner = null;
    }
}
