// The desktop host is wired up by its own change; until then the program only reports that.
Console.Error.WriteLine("dinodeck: no host is wired up yet");
return 1;
