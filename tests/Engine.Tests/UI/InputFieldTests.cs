/*
 * Checks how a text field gains focus, edits, filters and ends its input. NewField builds a field
 * with a label and a placeholder, a tap gives it focus, and Type queues characters that the next
 * world step applies. What the user sees is read from the label, which also carries the caret
 * while the field has focus.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The middle of the field, which covers (100, 100) to (500, 200).
    /// </summary>
    private static readonly Vector2 OnField = new(300, 150);

    private static (UiFixture ui, InputField field, Text label, Text placeholder) NewField()
    {
        var ui = new UiFixture();
        var obj = UiFixture.Box(ui.Canvas, "NameField", new Vector2(100, 100), new Vector2(400, 100));
        var label = obj.CreateChild("Text").AddComponent<Text>();
        var placeholder = obj.CreateChild("Placeholder").AddComponent<Text>();
        placeholder.Content = "Your name";
        InputField field;
        using (ui.World.Building())
        {
            field = obj.AddComponent<InputField>();
            field.TextComponent = label;
            field.Placeholder = placeholder;
        }
        return (ui, field, label, placeholder);
    }

    private static void Type(UiFixture ui, string text)
    {
        foreach (var c in text) ui.World.Input.Character(c);
    }

    [Fact]
    public void A_click_focuses_typing_edits_in_order_and_enter_ends_the_edit()
    {
        var (ui, field, label, placeholder) = NewField();
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);

        // Without focus the characters are dropped, not kept for later: they do not turn up after
        // the tap below.
        Type(ui, "ignored");
        ui.World.Step();
        Assert.Equal("", field.Text);
        Assert.True(placeholder.Visible);

        ui.Tap(OnField);
        Assert.True(field.IsFocused);
        Type(ui, "Rex");
        // Key and character events share one order. Handled separately, the backspace could remove
        // the "d" instead of the "x".
        ui.World.Input.KeyDown(Key.Backspace);
        Type(ui, "d");
        ui.World.Step();
        Assert.Equal("Red", field.Text);
        Assert.False(placeholder.Visible);
        Assert.Equal("Red|", label.Content);

        Assert.True(field.CaretVisible);
        // After 33 frames the caret has blinked off. It stays in the label as a last run with
        // alpha 0, so the text keeps its layout.
        ui.Steps(33);
        Assert.False(field.CaretVisible);
        var runs = RichText.Parse(label.Content);
        Assert.Equal("Red", runs[0].Text);
        Assert.Equal(0f, runs[^1].Color!.Value.A);

        ui.World.Input.KeyDown(Key.Enter);
        ui.World.Step();
        Assert.False(field.IsFocused);
        Assert.Equal("Red", label.Content);
        // Four characters and a backspace within one step give a single change report, holding the
        // final text.
        Assert.Equal(new[] { "Red" }, changes);
        Assert.Equal(new[] { "Red" }, ended);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        var (ui, field, _, _) = NewField();
        int ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        ui.Tap(OnField);

        // This point lies well below the field, and pressing there ends the edit once without
        // Enter.
        ui.Tap(new Vector2(900, 1500));

        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// A limit of 0 means no limit. Standard text loses "&lt;", so typed tags cannot act as markup.
    /// Integers keep a minus at the front only. Names drop leading and doubled spaces, capitalise
    /// after a space but not after an apostrophe or hyphen, and drop an apostrophe that follows a
    /// space. Dropped characters do not use up the limit: "bo 'rex" is seven typed, six kept.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Hi <b>x", "Hi b>x")]
    [InlineData(InputContentType.Standard, 4, "abcdef", "abcd")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a2-3.5", "-1235")]
    [InlineData(InputContentType.Name, 0, " anna  o'neil-smith", "Anna O'neil-smith")]
    [InlineData(InputContentType.Name, 6, "bo 'rex", "Bo Rex")]
    public void Typing_keeps_what_the_content_type_and_the_limit_allow(InputContentType type, int limit, string typed, string expected)
    {
        var (ui, field, _, _) = NewField();
        field.ContentType = type;
        field.CharacterLimit = limit;
        ui.Tap(OnField);

        Type(ui, typed);
        ui.World.Step();

        Assert.Equal(expected, field.Text);
    }
}
