/*
 * Appends tab-separated fields for each object to one string, in the order the world lists them;
 * GameLauncher prints it after the run when --dump-scene is given.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Desktop.Scripting;

/// <summary>The live scene tree as text: one line per object with its path, state, screen rectangle and label.</summary>
public static class SceneDump
{
    public static string Write(World world)
    {
        var sb = new StringBuilder();
        foreach (var obj in world.AllObjects())
        {
            sb.Append(obj.Path).Append('\t').Append(obj.ActiveInHierarchy ? "shown" : "hidden");
            // An object without a rectangle gets no field for it, so a text field may come third
            // or fourth.
            if (obj.RectTransform != null)
            {
                var b = obj.RectTransform.ScreenBounds();
                sb.Append('\t').Append(string.Create(CultureInfo.InvariantCulture, $"{b.X:0},{b.Y:0},{b.Z:0},{b.W:0}"));
            }
            var text = obj.GetComponent<Text>();
            // Line breaks are written as \n to keep each object on one line.
            if (text != null) sb.Append("\ttext=\"").Append(text.PlainText.Replace("\n", "\\n")).Append('"');
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
