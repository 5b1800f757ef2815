/*
 * Makes a button a typing field by following the UI's selection, which Button sets on a press.
 * While this node is selected, OnUpdate lets Edit apply the frame's keys to Value, then rebuilds
 * the label from Value, the pending composition and a caret. SetTyping tells the shell when typing
 * starts or stops.
 */
using System.Globalization;

namespace Vantor.Engine;

/// <summary>One line that the player types into once it is pressed.</summary>
public sealed class InputField : Button
{
    bool isTyping;

    public InputField() => Sinks = false;

    public Text Label { get; set; } = null!;
    public Text? Placeholder { get; set; }
    public int MaxLength { get; set; } = 24;
    public string Value { get; set; } = "";

    protected override void OnDisable()
    {
        base.OnDisable();
        SetTyping(false);
    }

    protected internal override void OnUpdate()
    {
        var input = Stage.Input;
        // Comes before the comparison below, so typing ends in this frame and Edit is skipped.
        if (isTyping && input.WasPressed(Key.Enter))
            Stage.UI.Selected = null;
        SetTyping(Stage.UI.Selected == Node);
        if (isTyping)
            Edit(input);

        // The caret's off half is a space, so that an empty field keeps its placeholder hidden
        // during typing.
        var caret = isTyping ? (Stage.Clock.Time % 1 < 0.5 ? "|" : " ") : "";
        Label.Value = Value + (isTyping ? input.Composition : "") + caret;
        Placeholder?.IsEnabled = Label.Value.Length == 0;
    }

    void Edit(Input input)
    {
        var typed = input.TypedText + (input.WasPressed(Key.Paste) ? Stage.Shell.Clipboard : "");
        var letters = new StringInfo(Value + string.Concat(typed.Where(letter => !char.IsControl(letter))));
        var erased = input.WasPressed(Key.Backspace) && input.Composition.Length == 0 ? 1 : 0;
        // Counted in text elements, so Backspace takes a whole emoji: 24 letters, 2 typed and
        // Backspace leave min(26, 24) - 1 = 23.
        var length = Math.Min(letters.LengthInTextElements, MaxLength) - erased;
        Value = length > 0 ? letters.SubstringByTextElements(0, length) : "";
    }

    void SetTyping(bool typing)
    {
        if (typing != isTyping)
            Stage.Shell.SetTextEntry(typing ? Rect.ScreenBounds : null);
        isTyping = typing;
    }
}
