
namespace DinoDeck.Battle;

/// <summary>
/// What the three deal buttons on the player's side of the table are called and what each does, in one place for
/// their captions on the table, the hint shown the first time they appear, the battle rules card and the
/// deal-cancelled dialog. The words describe the buttons' rules as they are: only a call-off ever changes a battle.
/// </summary>
internal static class DealButtonGuide
{
    /// <param name="Caption">The button's name, printed beside it (the font has no check or cross marks, so words).</param>
    /// <param name="Colour">The button's cap colour; captions are written in a lighter shade of it to read on dark.</param>
    public sealed record Entry(string Caption, string Explanation, Color Colour)
    {
        public Color TextColour => Color.Lerp(Colour, Color.White, 0.4f);
    }

    public static readonly Entry Accept = new("DEAL", "Offer a deal. Your rival always asks for more.", Color.FromRgb(0x35C452));

    public static readonly Entry Cancel = new("CALL OFF", "Once a card is down, calls the battle off: no winner, no reward.",
        Color.FromRgb(0xE5423C));

    public static readonly Entry More = new("MORE", "Just for show: it changes nothing.", Color.FromRgb(0x3A86E8));

    /// <summary>In the order the buttons stand, nearest the player first.</summary>
    public static readonly Entry[] All = [Accept, Cancel, More];

    /// <summary>One rich-text line per button: its caption in its colour, then what it does.</summary>
    public static string Line(Entry e, bool onDark) => $"<color=#{Hex(onDark ? e.TextColour : e.Colour)}><b>{e.Caption}</b></color>  {e.Explanation}";

    /// <summary>Why a battle ended in the deal-cancelled dialog: the only way there is the player's call-off.</summary>
    public static readonly string CancelledReason =
        $"You pressed <color=#{Hex(Cancel.Colour)}><b>{Cancel.Caption}</b></color> with cards on the table, so the battle is off: " +
        "every card was thrown away, nobody won and no battle reward is paid. Your level stays as it was.";

    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";
}
