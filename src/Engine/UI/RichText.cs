/*
 * Turns a tagged label into a flat list of styled runs in one left-to-right pass. Parse buffers
 * characters and offers each bracketed span to TryApply, which either updates the style state they
 * share (a bold counter, stacks of colours and sizes) or refuses it, leaving it as text. Buffered
 * text must be flushed before that state changes, so it keeps the style it was written under.
 * StripTags joins the runs of the same pass, so both agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Splits a label into styled runs. Known tags nest: &lt;b&gt;…&lt;/b&gt;, &lt;color=#RRGGBB&gt;…&lt;/color&gt;
/// (also #RRGGBBAA), &lt;size=N&gt;…&lt;/size&gt;. Anything that is not a well-formed known tag is shown as text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var bold = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var sb = new StringBuilder();

        void FlushRun()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), bold > 0, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // In "a < b <b>x" the first span is " b <b", which is refused; only its '<' is
                // buffered, so the scan still reaches the real tag.
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryApply(tag, ref bold, colors, sizes, FlushRun))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(text[i]);
            i++;
        }
        // Emits the tail, still styled by any tag left unclosed.
        FlushRun();
        return runs;
    }

    public static string StripTags(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    private static bool TryApply(string tag, ref int bold, Stack<Color> colors, Stack<float> sizes, Action flush)
    {
        switch (tag)
        {
            case "b": flush(); bold++; return true;
            // An unmatched closing tag is refused before flushing, so it shows as text without
            // splitting the run.
            case "/b": if (bold == 0) return false; flush(); bold--; return true;
            case "/color": if (colors.Count == 0) return false; flush(); colors.Pop(); return true;
            case "/size": if (sizes.Count == 0) return false; flush(); sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal) && TryParseColor(tag[6..].Trim('"'), out var color))
        {
            flush();
            colors.Push(color);
            return true;
        }
        // Zero, negative and NaN sizes fail the last test.
        if (tag.StartsWith("size=", StringComparison.Ordinal) &&
            float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }

    public static bool TryParseColor(string hex, out Color color)
    {
        color = default;
        if (!hex.StartsWith('#') || (hex.Length != 7 && hex.Length != 9)) return false;
        if (!uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Adds opaque alpha as the low byte: #FF8000 becomes 0xFF8000FF, so both lengths unpack
        // alike.
        if (hex.Length == 7) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
