using System.Globalization;

namespace Kihap.Engine;

/// <summary>A one-line field, edited at its end. It shows an input method's unfinished text after its own.</summary>
/// <param name="caret">A free child of the label.</param>
public sealed class TextInput(Label label, Node caret) : PointerTarget
{
    private const double BlinkSeconds = 1;
    private const double CaretGap = 3;

    private string composition = "";

    public event Action? Submitted;

    /// <summary>The player has changed what the field shows: typed, composed or erased.</summary>
    public event Action? Edited;

    /// <summary>In letters as a reader counts them.</summary>
    public int MaxLength { get; set; } = int.MaxValue;

    public bool IsFocused => World.Input.Focused == this;

    public string Text
    {
        get;
        set
        {
            var letters = new StringInfo(string.Concat(value.Where(letter => !char.IsControl(letter))));
            field = letters.LengthInTextElements > MaxLength ? letters.SubstringByTextElements(0, MaxLength) : letters.String;
            Show("");
        }
    } = "";

    public void Focus() => World.Input.Focused = this;

    /// <summary>
    /// Takes what the input method has so far as typed: the last syllable of a Korean word is still unfinished at a click.
    /// </summary>
    public void FinishComposing() => Text += composition;

    internal void Insert(string typed) => Edit(() => Text += typed);

    internal void Compose(string unfinished) => Edit(() => Show(unfinished));

    internal void OnKey(Key key)
    {
        // While it composes, the keys are the input method's.
        if (composition != "")
        {
            return;
        }

        if (key == Key.Enter)
        {
            Submitted?.Invoke();
        }
        else if (key == Key.Backspace && Text != "")
        {
            Edit(() => Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]]);
        }
    }

    private void Show(string unfinished)
    {
        composition = unfinished;
        label.Text = Text + unfinished;
    }

    private void Edit(Action change)
    {
        string shown = Text + composition;
        change();
        if (Text + composition != shown)
        {
            Edited?.Invoke();
        }
    }

    protected internal override void OnPress(Vec2 point) => Focus();

    protected override void Update(double delta)
    {
        caret.Active = IsFocused && World.UnscaledTime % BlinkSeconds < BlinkSeconds / 2;
        caret.LocalPosition = new(label.TextBox.MaxX + CaretGap, 0);
    }

    protected override void OnDisable()
    {
        if (IsFocused)
        {
            World.Input.Focused = null;
        }
    }
}
