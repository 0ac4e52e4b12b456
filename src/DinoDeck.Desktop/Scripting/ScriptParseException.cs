namespace DinoDeck.Desktop.Scripting;

/// <summary>A script line that cannot be run; the message names the line and what was expected.</summary>
public sealed class ScriptParseException : Exception
{
    public ScriptParseException(int line, string message) : base($"line {line}: {message}") => Line = line;

    public int Line { get; }
}
