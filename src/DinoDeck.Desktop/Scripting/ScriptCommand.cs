namespace DinoDeck.Desktop.Scripting;

/// <summary>One parsed script line: its verb and its arguments, with the line number for messages.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args)
{
    public string Arg(int i) => Args[i];

    /// <summary>The arguments from <paramref name="from"/> on, joined by single spaces (texts may hold spaces).</summary>
    public string Rest(int from) => string.Join(' ', Args.Skip(from));
}
